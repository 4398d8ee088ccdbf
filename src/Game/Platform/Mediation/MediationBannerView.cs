/*
 * Joins a strip on screen to a loader for the banner format and decides when the strip may be
 * seen. Load, SetActive and Dispose each affect a separate condition, and Refresh, also handed to
 * the loader as its callback, works visibility out afresh from all of them. Load and SetActive may
 * therefore come in either order.
 */
namespace Game.Platform.Mediation;

/// <summary>
/// A banner of the mediation service: loaded after the load delay (never, when banners fail), shown
/// at its position while it is loaded and active.
/// </summary>
public sealed class MediationBannerView : IDisposable
{
    private readonly BannerStrip _strip;
    private readonly MediationSettings _settings;
    private readonly MediationFormatLoader _loader;
    private AdPosition _position = AdPosition.BottomCenter;
    private int _refreshInterval;
    private bool _isActive;
    private bool _isDisposed;

    internal MediationBannerView(BannerStrip strip, MediationSettings settings)
    {
        _strip = strip;
        _settings = settings;
        _loader = new MediationFormatLoader(AdFormat.Banner, settings, Refresh);
        _strip.Place(_position);
    }

    public AdPosition Position
    {
        get => _position;
        set
        {
            _position = value;
            _strip.Place(value);
        }
    }

    /// <summary>Seconds between creatives; 0 keeps one.</summary>
    public int RefreshInterval
    {
        get => _refreshInterval;
        set
        {
            // Negative input is stored as 0, which the strip's Update takes as no rotation: -5
            // reads back as 0.
            _refreshInterval = Math.Max(0, value);
            _strip.RefreshIntervalSeconds = _refreshInterval;
        }
    }

    public string Placement { get; set; } = string.Empty;

    public bool IsLoaded => _loader.IsReady;

    public bool IsVisible => _strip.IsVisible;

    public void Load()
    {
        if (!_isDisposed)
            _loader.Load();
    }

    public void SetActive(bool active)
    {
        _isActive = active;
        Refresh();
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        // Set before Refresh runs, so the strip is hidden whatever the other conditions say; the
        // strip object itself is not destroyed here.
        _isDisposed = true;
        _loader.Dispose();
        Refresh();
    }

    private void Refresh() =>
        _strip.SetVisible(!_isDisposed && _isActive && IsLoaded && !_settings.FailToShow.HasFlag(AdFormat.Banner));
}
