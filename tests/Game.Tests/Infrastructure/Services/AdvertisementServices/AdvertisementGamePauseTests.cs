/*
 * Checks that AdvertisementGamePause counts nested pauses over the global Time.TimeScale: the
 * first stops time, and the last resume restores the scale that the first one found. A pause can
 * be ended by Resume or by disposing the token that Pause returns.
 */
using Engine.Timing;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.AdvertisementServices;

public sealed class AdvertisementGamePauseTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly AdvertisementGamePause _pause = new();

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void NestedPausesKeepTimeStoppedUntilTheLastResumeWhichRestoresTheTimeScaleOfTheFirst()
    {
        // A scale other than 1 shows that the earlier value is restored rather than a default.
        Time.TimeScale = 0.5f;

        _pause.Pause();
        _pause.Pause();
        _pause.Resume();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(_pause.IsPaused);

        _pause.Resume();
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.False(_pause.IsPaused);
    }

    [Fact]
    public void ATokenDisposedTwiceResumesOnceAndAResumeWithoutAPauseChangesNothing()
    {
        var first = _pause.Pause();
        using var second = _pause.Pause();

        first.Dispose();
        // Were this counted, it would end the second pause and time would run again.
        first.Dispose();
        Assert.Equal(0f, Time.TimeScale);

        second.Dispose();
        _pause.Resume();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_pause.IsPaused);
    }
}
