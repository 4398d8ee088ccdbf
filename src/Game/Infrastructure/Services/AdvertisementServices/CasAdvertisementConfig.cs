using Game.Platform.Mediation;

namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>The banner's look and the timing of the gameplay interstitials.</summary>
public sealed class CasAdvertisementConfig
{
    public const string ResourcePath = "Advertisement/CasAdvertisementConfig";

    private AdSize _bannerSize = AdSize.Banner;
    private AdPosition _bannerPosition = AdPosition.BottomCenter;
    private int _bannerRefreshIntervalSeconds = 30;
    private int _interstitialCountdownSeconds = 5;
    private float _firstInterstitialDelaySeconds = 60f;
    private float _interstitialIntervalSeconds = 60f;
    private float _bannerRetryIntervalSeconds = 5f;

    public AdSize BannerSize => _bannerSize;

    public AdPosition BannerPosition => _bannerPosition;

    public int BannerRefreshIntervalSeconds => _bannerRefreshIntervalSeconds;

    /// <summary>How many seconds the on-screen countdown announces a timed interstitial.</summary>
    public int InterstitialCountdownSeconds => _interstitialCountdownSeconds;

    /// <summary>Real seconds from a scene's start to its first timed interstitial.</summary>
    public float FirstInterstitialDelaySeconds => _firstInterstitialDelaySeconds;

    /// <summary>Real seconds from the end of one timed interstitial to the next.</summary>
    public float InterstitialIntervalSeconds => _interstitialIntervalSeconds;

    /// <summary>Real seconds between requests to show the banner.</summary>
    public float BannerRetryIntervalSeconds => _bannerRetryIntervalSeconds;
}
