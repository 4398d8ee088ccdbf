using Engine.Core;
using Engine.Diagnostics;
using Game.Infrastructure.DI;
using Game.Localization;
using Game.Platform.Mediation;

namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>
/// The game's advertisements through the mediation service: builds its manager once (retrying on
/// the next request after a failure), preloads both full-screen formats and keeps the banner.
/// Without a manager every request is a no-op without a reward. The texts of the game's own
/// advertisement on the manager's interface follow the interface language.
/// </summary>
public sealed class CasAdvertisementPlayback : IAdvertisementPlayback, IInitializable, IDisposable
{
    private readonly CasAdvertisementConfig _config;
    private readonly MobileAds _mobileAds;
    private readonly ILocalizationService _localizationService;
    private MediationManager? _manager;
    private CasBannerView? _bannerView;
    private CasFullscreenAdvertisement? _fullscreenAdvertisement;

    public CasAdvertisementPlayback(CasAdvertisementConfig config, MobileAds mobileAds, ILocalizationService localizationService)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _mobileAds = mobileAds ?? throw new ArgumentNullException(nameof(mobileAds));
        _localizationService = localizationService ?? throw new ArgumentNullException(nameof(localizationService));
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

    /// <summary>The manager's interface (its overlay and banners, under one root) is built after the scopes injected their scenes.</summary>
    private void Localize(GameObject interfaceRoot)
    {
        foreach (var text in interfaceRoot.GetComponentsInChildren<LocalizationText>(includeInactive: true))
            text.Construct(_localizationService);
    }

    private bool TryInitialize()
    {
        if (_manager != null)
            return true;
        try
        {
            _manager = _mobileAds.BuildManager(AdFormat.Banner | AdFormat.Interstitial | AdFormat.Rewarded);
            _fullscreenAdvertisement = new CasFullscreenAdvertisement(_manager);
            _bannerView = new CasBannerView(_manager, _config);
            Localize(_manager.Overlay.Transform.Root.GameObject);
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
