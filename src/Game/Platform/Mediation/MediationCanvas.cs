using Engine.Core;

namespace Game.Platform.Mediation;

/// <summary>The mediation service's own interface objects: the full-screen overlay and a way to add banners, under one root that outlives scene loads.</summary>
internal sealed class MediationCanvas
{
    private readonly Func<AdSize, BannerStrip> _createBanner;

    public MediationCanvas(GameObject root, FullscreenAdOverlay overlay, Func<AdSize, BannerStrip> createBanner)
    {
        Root = root;
        Overlay = overlay;
        _createBanner = createBanner;
    }

    public GameObject Root { get; }

    public FullscreenAdOverlay Overlay { get; }

    public BannerStrip CreateBanner(AdSize size) => _createBanner(size);
}
