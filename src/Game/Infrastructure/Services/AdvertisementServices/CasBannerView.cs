/*
 * Wraps a single mediation banner view: the constructor takes the view for the configured size and
 * sets it up, and the other members forward to it, so that view holds the state.
 */
using Game.Platform.Mediation;

namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>The gameplay banner: placed and refreshed as configured, loaded on its first show.</summary>
public sealed class CasBannerView : IDisposable
{
    private readonly MediationBannerView _adView;

    public CasBannerView(MediationManager manager, CasAdvertisementConfig config)
    {
        _adView = manager.GetAdView(config.BannerSize);
        _adView.Position = config.BannerPosition;
        _adView.RefreshInterval = config.BannerRefreshIntervalSeconds;
        _adView.Placement = nameof(AdvertisementPlacement.GameplayBanner);
    }

    public bool IsVisible => _adView.IsVisible;

    public void Show()
    {
        // Loads only while nothing is loaded, so showing again after Hide can reuse the banner
        // already there.
        if (!_adView.IsLoaded)
            _adView.Load();
        _adView.SetActive(true);
    }

    public void Hide() => _adView.SetActive(false);

    public void Dispose() => _adView.Dispose();
}
