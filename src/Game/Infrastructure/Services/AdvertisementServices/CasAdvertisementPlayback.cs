using Engine.Diagnostics;
using Game.Infrastructure.DI;
using Game.Platform.Mediation;

namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>
/// The game's advertisements through the mediation service: builds its manager once (retrying on
/// the next request after a failure), preloads both full-screen formats and keeps the banner.
/// Without a manager every request is a no-op without a reward.
/// </summary>
public sealed class CasAdvertisementPlayback : IAdvertisementPlayback, IInitializable, IDisposable
{
    private readonly CasAdvertisementConfig _config;
    private readonly MobileAds _mobileAds;
    private MediationManager? _manager;
    private CasBannerView? _bannerView;
    private CasFullscreenAdvertisement? _fullscreenAdvertisement;

    public CasAdvertisementPlayback(CasAdvertisementConfig config, MobileAds mobileAds)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _mobileAds = mobileAds ?? throw new ArgumentNullException(nameof(mobileAds));
    }

    /// <summary>The manager's overlay, where a full-screen advertisement is on screen; none before the manager is built.</summary>
    public FullscreenAdOverlay? Overlay => _manager?.Overlay;

    public bool IsBannerVisible => _bannerView?.IsVisible == true;

    public void Initialize() => TryInitialize();

    public Task ShowReviveRefusedInterstitialAsync() => ShowInterstitialAsync(AdvertisementPlacement.ReviveRefusedInterstitial);

    public Task ShowGameplayTimedInterstitialAsync() => ShowInterstitialAsync(AdvertisementPlacement.GameplayTimedInterstitial);

    public Task<bool> ShowCombatReviveRewardAsync() => ShowRewardedAsync(AdvertisementPlacement.CombatReviveReward);

    public Task<bool> ShowCurrencyRewardAsync() => ShowRewardedAsync(AdvertisementPlacement.CurrencyReward);

    public void ShowBanner()
    {
        if (TryInitialize())
            _bannerView!.Show();
    }

    public void HideBanner() => _bannerView?.Hide();

    public void Dispose()
    {
        _bannerView?.Dispose();
        _fullscreenAdvertisement?.Dispose();
        _manager?.Dispose();
        _bannerView = null;
        _fullscreenAdvertisement = null;
        _manager = null;
    }

    private Task ShowInterstitialAsync(AdvertisementPlacement placement) =>
        TryInitialize() ? _fullscreenAdvertisement!.ShowInterstitialAsync(placement) : Task.CompletedTask;

    private Task<bool> ShowRewardedAsync(AdvertisementPlacement placement) =>
        TryInitialize() ? _fullscreenAdvertisement!.ShowRewardedAsync(placement) : Task.FromResult(false);

    private bool TryInitialize()
    {
        if (_manager != null)
            return true;
        try
        {
            _manager = _mobileAds.BuildManager(AdFormat.Banner | AdFormat.Interstitial | AdFormat.Rewarded);
            _fullscreenAdvertisement = new CasFullscreenAdvertisement(_manager);
            _bannerView = new CasBannerView(_manager, _config);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning("CasAdvertisementPlayback initialization failed. " + error.Message);
            _manager?.Dispose();
            _manager = null;
            _fullscreenAdvertisement = null;
            _bannerView = null;
            return false;
        }
    }
}
