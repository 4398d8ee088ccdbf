/*
 * Checks at which moments before a scheduled time the countdown is active, what whole second it
 * shows and when it expires.
 */
using Game.UI.Advertisement;

namespace Game.Tests.UI.Advertisement;

public sealed class GameplayAdvertisementCountdownTests
{
    private const float Target = 100f;

    [Theory]
    [InlineData(5, 4.2f, true, 5)]
    [InlineData(5, 0.3f, true, 1)]
    [InlineData(5, 5f, true, 5)]
    [InlineData(5, 1f, true, 1)]
    [InlineData(5, 5.01f, false, 5)]
    [InlineData(5, 0f, false, 1)]
    [InlineData(5, -2f, false, 1)]
    [InlineData(0, 0.5f, false, 1)]
    public void ThePanelCountsTheLastSecondsRoundedUp(int countdownSeconds, float secondsToTarget, bool active, int shown)
    {
        var countdown = new GameplayAdvertisementCountdown(countdownSeconds);
        countdown.Schedule(Target);
        // With 4.2 seconds left, now is 95.8 and 5 is shown. Outside the window the number is
        // clamped: 5.01 left gives 5, -2 gives 1.
        var now = Target - secondsToTarget;

        Assert.Equal(active, countdown.IsActive(now));
        Assert.Equal(shown, countdown.GetSecondsLeft(now));
        Assert.Equal(secondsToTarget <= 0f, countdown.IsExpired(now));
    }
}
