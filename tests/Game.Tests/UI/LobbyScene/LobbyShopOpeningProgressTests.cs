using Engine.UI;
using Game.UI.LobbyScene.ShopOpeningPrompt;

namespace Game.Tests.UI.LobbyScene;

/// <summary>The hold prompt's ring: fills at one unit a second while held, empties at once on release, completes when full.</summary>
public sealed class LobbyShopOpeningProgressTests
{
    /// <summary>Frames as (held, seconds); the result is the frame (1-based) that completes, or 0 for none.</summary>
    [Theory]
    [InlineData("H0.6 R0.1 H0.6", 0)]
    [InlineData("H0.5 H0.5", 2)]
    [InlineData("H0.4 H0.4 H0.4", 3)]
    [InlineData("H0.9 R0.02 H0.5 H0.5", 4)]
    public void TheRingCompletesOnlyAfterAFullSecondOfUnbrokenHolding(string frames, int completingFrame)
    {
        var image = UiObject.Create<Image>("Ring");
        var progress = new LobbyShopOpeningProgress(image, LobbyShopOpeningPromptView.ProgressFillSpeed);
        progress.Reset();

        var completedOn = 0;
        var steps = frames.Split(' ');
        for (var i = 0; i < steps.Length && completedOn == 0; i++)
        {
            var held = steps[i][0] == 'H';
            if (progress.Tick(held, float.Parse(steps[i][1..], System.Globalization.CultureInfo.InvariantCulture)))
                completedOn = i + 1;
            if (!held)
                Assert.Equal(LobbyShopOpeningProgress.EmptyFillAmount, image.FillAmount);
        }

        Assert.Equal(completingFrame, completedOn);
        Assert.InRange(image.FillAmount, 0f, 1f);
    }

    [Fact]
    public void WithoutARingTheFirstHeldFrameCompletes()
    {
        var progress = new LobbyShopOpeningProgress(null, LobbyShopOpeningPromptView.ProgressFillSpeed);

        Assert.False(progress.Tick(false, 0.1f));
        Assert.True(progress.Tick(true, 0.01f));
    }
}
