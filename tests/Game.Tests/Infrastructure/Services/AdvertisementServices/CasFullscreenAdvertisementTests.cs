/*
 * Tests CasFullscreenAdvertisement against a MediationManager for rewarded and interstitial
 * formats: showing, earning, closing, reloading and failing. Loaded builds the pair and steps past
 * the load delay; a typical test then makes its request through OnMainContext, which hands back
 * the unfinished task, steps frames to move the countdown, and clicks an overlay button to
 * complete it. MediationSettings chooses durations and forced failures. The frame counts take 60
 * frames as one second, so settings and counts have to change together.
 */
using Engine.Diagnostics;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Platform.Mediation;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.AdvertisementServices;

/// <summary>
/// Full-screen advertisements through the local mediation service, drawn in its overlay and ended
/// with its buttons. Requests are made inside the frame loop's context, as the game makes them, so
/// that loads finish in the frames stepped.
/// </summary>
public sealed class CasFullscreenAdvertisementTests : IDisposable
{
    /// <summary>
    /// Thirty frames at 60 to the second, half of what Loaded steps.
    /// </summary>
    private const float LoadDelaySeconds = 0.5f;
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void ASecondRewardRequestWhileOneShowsCompletesAtOnceWithoutAReward()
    {
        var (advertisement, manager) = Loaded(new MediationSettings { LoadDelaySeconds = LoadDelaySeconds });

        var first = OnMainContext(() => advertisement.ShowRewardedAsync(AdvertisementPlacement.CombatReviveReward));
        var second = OnMainContext(() => advertisement.ShowRewardedAsync(AdvertisementPlacement.CurrencyReward));

        // The refused request ends with false and must leave the first one pending and on screen.
        Assert.False(CompletedTasks.ResultOf(second));
        Assert.False(first.IsCompleted);
        Assert.True(manager.Overlay.IsShowing);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ARewardIsEarnedOnlyWhenWatchedToTheEnd(bool watchToTheEnd, bool rewarded)
    {
        var settings = new MediationSettings { LoadDelaySeconds = LoadDelaySeconds, RewardedSeconds = 2f };
        var (advertisement, manager) = Loaded(settings);

        var shown = OnMainContext(() => advertisement.ShowRewardedAsync(AdvertisementPlacement.CombatReviveReward));
        // The advertisement lasts 2 seconds: 180 frames run a second past its end, 60 stop
        // halfway.
        _headless.StepFrames(watchToTheEnd ? 3 * 60 : 60);
        Assert.Equal(watchToTheEnd, manager.Overlay.IsWatchedToEnd);
        // The close button ends a fully watched advertisement, the skip button one left early; the
        // close button alone leads to the reward.
        var exit = watchToTheEnd ? manager.Overlay.CloseButton! : manager.Overlay.SkipButton!;
        Assert.True(exit.GameObject.ActiveSelf);
        // The click completes the pending task before this call returns, so the result can be read
        // without another frame.
        _headless.Runtime.RunOnMainContext(exit.OnClick.Invoke);

        Assert.Equal(rewarded, CompletedTasks.ResultOf(shown));
        Assert.False(manager.Overlay.IsShowing);
        Assert.False(advertisement.IsFullscreenAdShowing);
    }

    [Fact]
    public void AnInterstitialOffersItsCloseButtonOnlyAfterItsCountdownAndLoadsTheNextOneWhenClosed()
    {
        var (advertisement, manager) = Loaded(new MediationSettings { LoadDelaySeconds = LoadDelaySeconds, InterstitialSeconds = 2f });

        var shown = OnMainContext(() => advertisement.ShowInterstitialAsync(AdvertisementPlacement.ReviveRefusedInterstitial));
        _headless.StepFrames(60);
        // One second into a two second countdown there is no way out, not even the skip button
        // that a rewarded advertisement offers at that point.
        Assert.False(manager.Overlay.CloseButton!.GameObject.ActiveSelf);
        Assert.False(manager.Overlay.SkipButton!.GameObject.ActiveSelf);
        _headless.StepFrames(2 * 60);
        _headless.Runtime.RunOnMainContext(manager.Overlay.CloseButton.OnClick.Invoke);

        Assert.True(shown.IsCompletedSuccessfully);
        // The shown advertisement is used up, and its successor still needs the 0.5 second load
        // delay, which the 60 frames below cover.
        Assert.False(manager.IsReadyAd(AdFormat.Interstitial));
        _headless.StepFrames(60);
        Assert.True(manager.IsReadyAd(AdFormat.Interstitial));
    }

    [Fact]
    public void AFormatThatIsNotReadyCompletesAtOnceAndStartsALoad()
    {
        var (advertisement, manager) = Loaded(new MediationSettings { LoadDelaySeconds = LoadDelaySeconds });
        // Drops the rewarded advertisement that Loaded had waited for, so the request finds none
        // ready.
        manager.DisposeAd(AdFormat.Rewarded);

        var shown = OnMainContext(() => advertisement.ShowRewardedAsync(AdvertisementPlacement.CurrencyReward));

        Assert.False(CompletedTasks.ResultOf(shown));
        Assert.False(manager.Overlay.IsShowing);
        // Nothing else in the test asks for a load, so readiness after these frames shows that the
        // refused request started it.
        _headless.StepFrames(60);
        Assert.True(manager.IsReadyAd(AdFormat.Rewarded));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "CAS interstitial failed: No fill.")]
    [InlineData(AdFormat.Rewarded, "CAS rewarded failed: No fill.")]
    public void AFailedShowIsLoggedAndCompletesWithoutAReward(AdFormat format, string warning)
    {
        var (advertisement, manager) = Loaded(new MediationSettings { LoadDelaySeconds = LoadDelaySeconds, FailToShow = format });

        // A rewarded request carries a result to check; for an interstitial, completion without an
        // exception is what can be seen.
        if (format == AdFormat.Rewarded)
            Assert.False(CompletedTasks.ResultOf(OnMainContext(() => advertisement.ShowRewardedAsync(AdvertisementPlacement.CurrencyReward))));
        else
            Assert.True(OnMainContext(() => advertisement.ShowInterstitialAsync(AdvertisementPlacement.GameplayTimedInterstitial)).IsCompletedSuccessfully);

        Assert.False(manager.Overlay.IsShowing);
        Assert.Contains((LogLevel.Warning, warning), _headless.Lines);
    }

    [Fact]
    public void AnAdvertisementOnScreenAllocatesNothingPerFrame()
    {
        var (advertisement, manager) = Loaded(new MediationSettings { LoadDelaySeconds = LoadDelaySeconds, RewardedSeconds = 4f });
        OnMainContext(() => advertisement.ShowRewardedAsync(AdvertisementPlacement.CurrencyReward));
        // Keeps allocations made while the advertisement opens out of the first window.
        _headless.StepFrames(10);

        // Per-frame garbage shows in every window; a window spoilt once by the test host's own work on this thread does not fail the test.
        var allocated = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            // The counter covers this thread alone and only grows, so the difference is what the
            // 100 frames allocated on it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            _headless.StepFrames(100);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // 10 + 3 * 100 = 310 frames pass the 240 of a 4 second advertisement, so the windows cover
        // both the running countdown and the finished state.
        Assert.True(manager.Overlay.IsWatchedToEnd);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AFormatThatFailsToLoadIsNeverReady()
    {
        var (_, manager) = Loaded(new MediationSettings { LoadDelaySeconds = LoadDelaySeconds, FailToLoad = AdFormat.Rewarded });

        // The other format being ready shows that the load delay has passed, so the rewarded one
        // is missing because its load failed and not for lack of time.
        Assert.True(manager.IsReadyAd(AdFormat.Interstitial));
        Assert.False(manager.IsReadyAd(AdFormat.Rewarded));
    }

    /// <summary>A manager and its full-screen advertisement, after the load delay has passed.</summary>
    private (CasFullscreenAdvertisement Advertisement, MediationManager Manager) Loaded(MediationSettings settings)
    {
        var manager = OnMainContext(() => new MobileAds(settings).BuildManager(AdFormat.All));
        var advertisement = OnMainContext(() => new CasFullscreenAdvertisement(manager));
        // One second, twice the load delay used in this class, after which a format not set to
        // fail is ready.
        _headless.StepFrames(60);
        return (advertisement, manager);
    }

    private T OnMainContext<T>(Func<T> call)
    {
        // RunOnMainContext runs the callback before returning, so the default is overwritten by
        // the time the result is returned. When T is a task, it comes back without being awaited,
        // which lets the caller step frames while it is pending.
        T result = default!;
        _headless.Runtime.RunOnMainContext(() => result = call());
        return result;
    }
}
