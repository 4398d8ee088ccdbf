/*
 * Plays the run and the lobby headless and checks what advertisements do to game time, to the
 * wallet and to the screen layout. The tests wait until the fullscreen overlay reaches a state,
 * press its buttons through the runtime's main context and compare the values before and after.
 * Waits are written as seconds multiplied by FramesPerSecond, which matches the rate
 * HeadlessRuntime steps at.
 */
using System.Numerics;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Platform.Mediation;
using Game.Tests.Support;
using Game.UI.Advertisement;

namespace Game.Tests.Scenes;

/// <summary>Advertisements in the shipped scenes: the banner, the timed interstitial of a run and the lobby's currency offer.</summary>
public sealed class SceneAdvertisementTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void TheTimedInterstitialFreezesTheRunWhileItPlaysAndTheRunGoesOnWhenItCloses()
    {
        _driver.Start(SceneType.Game2).Step();
        var overlay = Overlay();
        var config = _driver.ProjectScope.Resolve<CasAdvertisementConfig>();
        // The cast applies to the sum before the multiplication, so a delay of 2.5 seconds gives
        // 3.5, then 3, then a limit of 180 frames.
        _driver.WaitUntil(() => overlay.IsShowing, (int)(config.FirstInterstitialDelaySeconds + 1f) * FramesPerSecond, "the timed interstitial starts");
        Assert.True(_driver.ProjectScope.Resolve<CasAdvertisementPlayback>().IsBannerVisible);

        var enemies = _driver.LiveEnemies();
        Assert.NotEmpty(enemies);
        // ToList fixes the positions now; a lazy query would be evaluated at the comparison and
        // match the enemies against themselves.
        var frozenAt = enemies.Select(enemy => enemy.Transform.Position).ToList();
        var gameTime = Time.TimeSinceStart;
        // Frames go on being stepped while game time stands still, so the overlay has to reach its
        // end without the help of scaled time.
        _driver.WaitUntil(() => overlay.IsWatchedToEnd, 6 * FramesPerSecond, "the interstitial runs to its end");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(gameTime, Time.TimeSinceStart);
        Assert.Equal(frozenAt, enemies.Select(enemy => enemy.Transform.Position));

        _driver.Runtime.RunOnMainContext(overlay.CloseButton!.OnClick.Invoke);
        _driver.Step(FramesPerSecond);

        Assert.Equal(1f, Time.TimeScale);
        // Sixty frames at normal scale make one second, compared to one decimal place.
        Assert.Equal(gameTime + 1f, Time.TimeSinceStart, 1);
        _driver.AssertNoErrors();
    }

    [Fact]
    public void TheLobbyOfferAddsItsCurrencyOncePerAdvertisementWatchedToTheEnd()
    {
        _driver.Start(SceneType.LobbyScene).Step(2 * FramesPerSecond);
        var overlay = Overlay();
        var offer = _driver.Single<RewardedCurrencyOfferView>().Button!;
        var wallet = _driver.ProjectScope.Resolve<PlayerCurrencyWallet>();

        Press(offer);
        // The second press comes before another frame has run; the balance checked below must
        // still hold a single reward.
        Press(offer);
        _driver.WaitUntil(() => overlay.IsWatchedToEnd, 11 * FramesPerSecond, "the rewarded advertisement runs to its end");
        Press(overlay.CloseButton!);
        Assert.Equal(RewardedCurrencyOfferView.DefaultRewardAmount, wallet.GetBalance(CurrencyType.LobbySoft));

        _driver.Step(2 * FramesPerSecond);
        Press(offer);
        Assert.Equal(AdFormat.Rewarded, overlay.ShowingFormat);
        // Skipping ends the advertisement early, so the balance stays at the one reward already
        // paid and the offer can be pressed again.
        Press(overlay.SkipButton!);
        Assert.Equal(RewardedCurrencyOfferView.DefaultRewardAmount, wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.True(offer.IsInteractable());
    }

    [Theory]
    [InlineData(SceneType.Game2, false, 1280, 720)]
    [InlineData(SceneType.Game2, true, 1280, 720)]
    [InlineData(SceneType.Game2, true, 1024, 768)]
    [InlineData(SceneType.Game2, true, 2400, 1080)]
    [InlineData(SceneType.LobbyScene, true, 1024, 768)]
    public void TheBannerCoversNoneOfTheControls(SceneType scene, bool mobile, int width, int height)
    {
        _driver.Start(scene, mobile);
        // The size is set after the launch but before the first frame, so the layout is worked out
        // for the size of this case.
        Screen.Width = width;
        Screen.Height = height;
        _driver.Step(2 * FramesPerSecond);
        // The strip belongs to the persistent scene, which the driver's Single does not search.
        // Inactive objects are included so that a hidden strip fails the visibility check below.
        var strip = _driver.Runtime.Scenes.PersistentScene.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<BannerStrip>(includeInactive: true)).Single();
        Assert.True(strip.IsVisible);
        var banner = ScreenRect(strip.Strip!.GetRectTransform());

        var controls = _driver.Scene.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<Selectable>())
            .Where(control => control.IsActiveAndEnabled)
            .ToList();
        // With no controls found the loop would pass without having compared anything.
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            var rect = ScreenRect(control.GameObject.GetRectTransform());
            // Two rectangles are apart when one ends where the other begins, or before, on either
            // axis. Touching edges count as apart: a banner from Y 0 to 50 does not cover a
            // control that starts at Y 50.
            var apart = rect.XMax <= banner.X || banner.XMax <= rect.X || rect.YMax <= banner.Y || banner.YMax <= rect.Y;
            Assert.True(apart, $"The banner {banner} covers {control.GameObject.Name} at {rect}.");
        }
    }

    private static Rect ScreenRect(RectTransform rect)
    {
        // Corners 0 and 2 serve as opposite corners, which suits rectangles that are not rotated:
        // (10, 20) and (110, 70) give a width of 100 and a height of 50.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    private FullscreenAdOverlay Overlay() => _driver.ProjectScope.Resolve<CasAdvertisementPlayback>().Overlay!;

    private void Press(Button button) => _driver.Runtime.RunOnMainContext(button.OnClick.Invoke);
}
