/*
 * Stands in for advertisement playback by returning tasks that stay pending until the test closes
 * the advertisement. Each show method counts the request and stores a completion source; the
 * matching close method takes that source and completes it. One source is kept per kind, so close
 * one before showing the next.
 */
using Game.Infrastructure.Services.AdvertisementServices;

namespace Game.Tests.Support;

/// <summary>Advertisements that stay on screen until the test ends them, counting what was asked for.</summary>
internal sealed class ScriptedAdvertisementPlayback : IAdvertisementPlayback
{
    private TaskCompletionSource? _interstitial;
    private TaskCompletionSource<bool>? _rewarded;

    public int InterstitialsShown { get; private set; }

    public int RewardedShown { get; private set; }

    public int BannerRequests { get; private set; }

    public bool IsBannerShown { get; private set; }

    public Task ShowReviveRefusedInterstitialAsync() => ShowInterstitial();

    public Task ShowGameplayTimedInterstitialAsync() => ShowInterstitial();

    public Task<bool> ShowCombatReviveRewardAsync() => ShowRewarded();

    public Task<bool> ShowCurrencyRewardAsync() => ShowRewarded();

    public void ShowBanner()
    {
        // Counts each call, even when the banner is already shown.
        BannerRequests++;
        IsBannerShown = true;
    }

    public void HideBanner() => IsBannerShown = false;

    /// <summary>
    /// Take empties the field before the result is set, so code that resumes at once can show
    /// another advertisement without its source being cleared.
    /// </summary>
    public void CloseInterstitial() => Take(ref _interstitial).SetResult();

    /// <summary>Ends the rewarded advertisement on screen, watched to its end or closed early.</summary>
    public void CloseRewarded(bool watchedToEnd) => Take(ref _rewarded).SetResult(watchedToEnd);

    private Task ShowInterstitial()
    {
        InterstitialsShown++;
        _interstitial = new TaskCompletionSource();
        return _interstitial.Task;
    }

    private Task<bool> ShowRewarded()
    {
        RewardedShown++;
        _rewarded = new TaskCompletionSource<bool>();
        return _rewarded.Task;
    }

    /// <summary>
    /// Works by ref to empty the caller's field, so closing twice throws.
    /// </summary>
    private static T Take<T>(ref T? source) where T : class
    {
        var taken = source ?? throw new InvalidOperationException("No advertisement is on screen.");
        source = null;
        return taken;
    }
}
