/*
 * Bridges the mediation manager's shared events to one task per show. Both show methods refuse
 * while busy, request a load when not ready, and otherwise set the flag, subscribe handlers for
 * this one show and call ShowAd. Closing and failing end in the same closing handler, which
 * unsubscribes, clears the flag, requests the next load and completes the task. The flag is shared
 * by both formats, so an open interstitial also blocks a rewarded advertisement.
 */
using Engine.Diagnostics;
using Game.Platform.Mediation;

namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>
/// Shows one full-screen advertisement at a time through the mediation manager and turns its
/// callbacks into tasks. A request while one shows, or for a format that is not loaded, completes
/// at once without a reward (and, when nothing was loaded, starts a load).
/// </summary>
public sealed class CasFullscreenAdvertisement : IDisposable
{
    private readonly MediationManager _manager;
    private bool _isFullscreenAdShowing;

    public CasFullscreenAdvertisement(MediationManager manager)
    {
        _manager = manager;
        _manager.LoadAd(AdFormat.Interstitial);
        _manager.LoadAd(AdFormat.Rewarded);
    }

    public bool IsFullscreenAdShowing => _isFullscreenAdShowing;

    public Task ShowInterstitialAsync(AdvertisementPlacement placement)
    {
        if (_isFullscreenAdShowing)
            return Task.CompletedTask;
        if (!_manager.IsReadyAd(AdFormat.Interstitial))
        {
            _manager.LoadAd(AdFormat.Interstitial);
            return Task.CompletedTask;
        }

        _isFullscreenAdShowing = true;
        var completion = new TaskCompletionSource();
        // The closing handler removes itself and the failure handler, so both variables must exist
        // before its lambda is written.
        Action? onClosed = null;
        Action<string>? onFailed = null;
        onClosed = () =>
        {
            _manager.OnInterstitialAdClosed -= onClosed;
            _manager.OnInterstitialAdFailedToShow -= onFailed;
            // Cleared before the task completes, because a waiting caller may resume inside
            // TrySetResult and request another show.
            _isFullscreenAdShowing = false;
            _manager.LoadAd(AdFormat.Interstitial);
            completion.TrySetResult();
        };
        onFailed = error =>
        {
            Log.Warning("CAS interstitial failed: " + error);
            onClosed();
        };
        // Subscribed before ShowAd, so a callback raised during that call is not missed.
        _manager.OnInterstitialAdClosed += onClosed;
        _manager.OnInterstitialAdFailedToShow += onFailed;
        _manager.ShowAd(AdFormat.Interstitial, placement.ToString());
        return completion.Task;
    }

    public Task<bool> ShowRewardedAsync(AdvertisementPlacement placement)
    {
        if (_isFullscreenAdShowing)
            return Task.FromResult(false);
        if (!_manager.IsReadyAd(AdFormat.Rewarded))
        {
            _manager.LoadAd(AdFormat.Rewarded);
            return Task.FromResult(false);
        }

        _isFullscreenAdShowing = true;
        var reward = false;
        var completion = new TaskCompletionSource<bool>();
        // Only records the reward; the task delivers it on closing. Completed and then closed
        // gives true, closed alone gives false.
        Action onCompleted = () => reward = true;
        Action? onClosed = null;
        Action<string>? onFailed = null;
        onClosed = () =>
        {
            _manager.OnRewardedAdCompleted -= onCompleted;
            _manager.OnRewardedAdClosed -= onClosed;
            _manager.OnRewardedAdFailedToShow -= onFailed;
            _isFullscreenAdShowing = false;
            _manager.LoadAd(AdFormat.Rewarded);
            completion.TrySetResult(reward);
        };
        onFailed = error =>
        {
            Log.Warning("CAS rewarded failed: " + error);
            // A failure discards a reward already recorded, so the task yields false.
            reward = false;
            onClosed();
        };
        _manager.OnRewardedAdCompleted += onCompleted;
        _manager.OnRewardedAdClosed += onClosed;
        _manager.OnRewardedAdFailedToShow += onFailed;
        _manager.ShowAd(AdFormat.Rewarded, placement.ToString());
        return completion.Task;
    }

    public void Dispose()
    {
        _manager.DisposeAd(AdFormat.Interstitial);
        _manager.DisposeAd(AdFormat.Rewarded);
    }
}
