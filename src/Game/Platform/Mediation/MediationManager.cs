using Engine.Core;

namespace Game.Platform.Mediation;

/// <summary>
/// The local mediation service's manager: loads the formats it was built with, answers whether
/// one is ready, shows full-screen advertisements in the overlay and reports their end through its
/// events, which are raised on the main thread.
/// </summary>
public sealed class MediationManager : IDisposable
{
    private const string NotReadyError = "No advertisement is loaded.";
    private const string NoFillError = "No fill.";
    private const string BusyError = "Another advertisement is on screen.";

    private readonly AdFormat _formats;
    private readonly MediationSettings _settings;
    private readonly MediationCanvas _canvas;
    private readonly MediationFormatLoader _interstitial;
    private readonly MediationFormatLoader _rewarded;
    private readonly Action _onRewardedWatched;
    private readonly Action _onRewardedClosed;
    private readonly Action _onInterstitialClosed;
    private readonly Action _onNothing = static () => { };
    private bool _isDisposed;

    internal MediationManager(AdFormat formats, MediationSettings settings, MediationCanvas canvas)
    {
        _formats = formats;
        _settings = settings;
        _canvas = canvas;
        _interstitial = new MediationFormatLoader(AdFormat.Interstitial, settings);
        _rewarded = new MediationFormatLoader(AdFormat.Rewarded, settings);
        _onRewardedWatched = () => OnRewardedAdCompleted?.Invoke();
        _onRewardedClosed = () => OnRewardedAdClosed?.Invoke();
        _onInterstitialClosed = () => OnInterstitialAdClosed?.Invoke();
    }

    public event Action? OnInterstitialAdClosed;

    public event Action<string>? OnInterstitialAdFailedToShow;

    /// <summary>The rewarded advertisement on screen has been watched to its end: its reward is earned.</summary>
    public event Action? OnRewardedAdCompleted;

    public event Action? OnRewardedAdClosed;

    public event Action<string>? OnRewardedAdFailedToShow;

    /// <summary>The overlay full-screen advertisements are drawn in.</summary>
    public FullscreenAdOverlay Overlay => _canvas.Overlay;

    public void LoadAd(AdFormat format) => LoaderOf(format)?.Load();

    public bool IsReadyAd(AdFormat format) => LoaderOf(format)?.IsReady == true;

    /// <summary>Shows a loaded interstitial or rewarded advertisement; a failure is reported through the format's failed-to-show event.</summary>
    public void ShowAd(AdFormat format, string placement)
    {
        var loader = LoaderOf(format);
        if (loader == null)
            return;
        if (_canvas.Overlay.IsShowing)
        {
            ReportFailure(format, BusyError);
            return;
        }

        if (!loader.TryTake())
        {
            ReportFailure(format, NotReadyError);
            return;
        }

        if (_settings.FailToShow.HasFlag(format))
        {
            ReportFailure(format, NoFillError);
            return;
        }

        if (format == AdFormat.Rewarded)
            _canvas.Overlay.Show(format, placement, _settings.RewardedSeconds, _onRewardedWatched, _onRewardedClosed);
        else
            _canvas.Overlay.Show(format, placement, _settings.InterstitialSeconds, _onNothing, _onInterstitialClosed);
    }

    public void DisposeAd(AdFormat format) => LoaderOf(format)?.Dispose();

    /// <summary>A new banner of the size, hidden until it is loaded and made active.</summary>
    public MediationBannerView GetAdView(AdSize size)
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        return new MediationBannerView(_canvas.CreateBanner(size), _settings);
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _interstitial.Dispose();
        _rewarded.Dispose();
        if (!_canvas.Root.IsDestroyed)
            _canvas.Root.Destroy();
    }

    private MediationFormatLoader? LoaderOf(AdFormat format)
    {
        if (_isDisposed || !_formats.HasFlag(format))
            return null;
        return format switch
        {
            AdFormat.Interstitial => _interstitial,
            AdFormat.Rewarded => _rewarded,
            _ => null,
        };
    }

    private void ReportFailure(AdFormat format, string error)
    {
        if (format == AdFormat.Rewarded)
            OnRewardedAdFailedToShow?.Invoke(error);
        else
            OnInterstitialAdFailedToShow?.Invoke(error);
    }
}
