/*
 * Assembles the objects the advertisement components drive, and hands those components their
 * references. Build makes an inactive root with two canvases, fills one through BuildOverlay and
 * BuildRewardBar, then activates the root. The other canvas starts empty: the returned
 * MediationCanvas holds a delegate that calls BuildBanner on it for each banner requested. Nothing
 * is kept in static state, so a second call to Build makes a second, separate root.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Content.Advertisement;
using Game.Scenes.Building;

namespace Game.Platform.Mediation;

/// <summary>
/// Builds the mediation service's interface on a canvas above every scene's: the full-screen
/// advertisement (the house advertisement, the placement tag, the countdown, the close and skip
/// buttons, the reward bar) and, on request, banner strips. It survives scene loads. A banner lets
/// the pointer through, so a touch on it still reaches the game's controls beneath.
/// </summary>
internal static class MediationCanvasBuilder
{
    public const string RootName = "Mediation";
    public const int BannerSortingOrder = 900;
    /// <summary>
    /// Above the banner order, so a full-screen advertisement covers any banner on show.
    /// </summary>
    public const int OverlaySortingOrder = 1000;

    private static readonly Vector2 CornerButtonSize = new(104f, 104f);
    private static readonly Vector2 SkipButtonSize = new(170f, 72f);
    private static readonly Vector2 RewardBarSize = new(900f, 28f);
    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.07f, 0.97f);
    private static readonly Color ChipColor = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);

    public static MediationCanvas Build()
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");
        var root = new GameObject(RootName);
        // Kept inactive until everything is wired. FullscreenAdOverlay.Awake subscribes to the
        // close and skip buttons through null checks, so waking before they are assigned would
        // leave both buttons dead without an error.
        root.SetActive(false);
        var bannerCanvas = InterfaceBuilder.CreateCanvas(root.Transform, "Banner Canvas", BannerSortingOrder).Root;
        var overlayCanvas = InterfaceBuilder.CreateCanvas(root.Transform, "Advertisement Canvas", OverlaySortingOrder).Root;
        var overlay = BuildOverlay(overlayCanvas);
        runtime.Scenes.DontDestroyOnLoad(root);
        root.SetActive(true);
        // The delegate captures the banner canvas, so banners created later join the same
        // persistent root.
        return new MediationCanvas(root, overlay, size => BuildBanner(bannerCanvas, size));
    }

    private static FullscreenAdOverlay BuildOverlay(Transform canvas)
    {
        var screen = InterfaceBuilder.Panel("Advertisement Screen", canvas, Backdrop, 0f);
        // The backdrop takes the pointer, so touches beside the buttons do not reach the game
        // underneath.
        screen.RaycastTarget = true;
        InterfaceBuilder.Stretch(screen.GameObject);
        var pulse = HouseAdvertisementArt.BuildFullscreen(screen.Transform);

        var tag = InterfaceBuilder.Label("Advertisement Placement", screen.Transform, "Ad", 26f, TextAnchor.MiddleLeft, new Color(0.8f, 0.84f, 0.9f));
        tag.WordWrap = false;
        InterfaceBuilder.Place(tag.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -28f), new Vector2(700f, 44f));

        var badge = InterfaceBuilder.Panel("Advertisement Countdown", screen.Transform, ChipColor, CornerButtonSize.X * 0.5f);
        badge.OutlineWidth = 4f;
        badge.OutlineColor = new Color(1f, 1f, 1f, 0.7f);
        InterfaceBuilder.Place(badge.GameObject, Vector2.One, Vector2.One, new Vector2(-36f, -28f), CornerButtonSize);
        // The overlay overwrites this text as soon as Show runs its first Advance with a positive
        // duration.
        var number = InterfaceBuilder.Label("Advertisement Countdown Value", badge.Transform, "5", 48f, TextAnchor.MiddleCenter, Color.White);
        number.WordWrap = false;
        InterfaceBuilder.Stretch(number.GameObject);

        var (close, _) = InterfaceBuilder.TextButton("Advertisement Close", screen.Transform, "×", ChipColor, new TextButtonLook(72f, CornerButtonSize.X * 0.5f));
        // Same corner and size as the countdown badge. The two never compete, because the overlay
        // hides the badge in the same step that reveals this button.
        InterfaceBuilder.Place(close.GameObject, Vector2.One, Vector2.One, new Vector2(-36f, -28f), CornerButtonSize);

        var (skip, _) = InterfaceBuilder.TextButton("Advertisement Skip", screen.Transform, "Skip", ChipColor, new TextButtonLook(32f, SkipButtonSize.Y * 0.5f));
        // Sits left of the corner button with a gap of 20: -36 - 104 - 20 = -160. The -44 centres
        // it on that button's height: 28 + (104 - 72) / 2 = 44.
        InterfaceBuilder.Place(skip.GameObject, Vector2.One, Vector2.One, new Vector2(-36f - CornerButtonSize.X - 20f, -44f), SkipButtonSize);

        var (bar, fill, rewardText) = BuildRewardBar(screen.Transform);

        // The component lives on the very object it uses as Content, so hiding the advertisement
        // also deactivates the overlay itself; Show is called from outside and activates it again.
        var overlay = screen.GameObject.AddComponent<FullscreenAdOverlay>();
        overlay.Content = screen.GameObject;
        overlay.CountdownBadge = badge.GameObject;
        overlay.CountdownText = number;
        overlay.PlacementText = tag;
        overlay.CloseButton = close;
        overlay.SkipButton = skip;
        overlay.RewardBar = bar;
        overlay.RewardFill = fill;
        overlay.RewardText = rewardText;
        overlay.Pulse = pulse;
        return overlay;
    }

    private static (GameObject Bar, Image Fill, TextLabel Text) BuildRewardBar(Transform screen)
    {
        var holder = UiObject.Create("Advertisement Reward", screen);
        // The holder is 100 high: the text takes the top 50, and the track, 28 high and raised by
        // 8, spans 8 to 36, leaving 14 between them.
        InterfaceBuilder.Place(holder, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(RewardBarSize.X, 100f));

        var text = InterfaceBuilder.Label("Advertisement Reward Text", holder.Transform, string.Empty, 32f, TextAnchor.MiddleCenter, Color.White);
        text.WordWrap = false;
        InterfaceBuilder.Place(text.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(RewardBarSize.X, 50f));

        var track = InterfaceBuilder.Panel("Advertisement Reward Track", holder.Transform, new Color(1f, 1f, 1f, 0.15f), RewardBarSize.Y * 0.5f);
        InterfaceBuilder.Place(track.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), RewardBarSize);
        var fill = InterfaceBuilder.Panel("Advertisement Reward Fill", track.Transform, Gold, RewardBarSize.Y * 0.5f);
        // FillAmount, which the overlay sets from 0 to 1 as time passes, only shows on an image of
        // the filled type.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        InterfaceBuilder.Stretch(fill.GameObject);
        return (holder, fill, text);
    }

    private static BannerStrip BuildBanner(Transform canvas, AdSize size)
    {
        var holder = UiObject.Create("Banner", canvas);
        InterfaceBuilder.Stretch(holder);
        var strip = InterfaceBuilder.Panel("Banner Strip", holder.Transform, new Color(0.07f, 0.09f, 0.14f, 0.96f), 10f);
        strip.OutlineWidth = 2f;
        strip.OutlineColor = Gold;
        strip.RectTransform.SizeDelta = BannerStrip.SizeOf(size);
        var creatives = HouseAdvertisementArt.BuildBannerCreatives(strip.Transform);
        // Hidden until the view calls SetVisible(true), so a banner that has not loaded never
        // flashes up.
        strip.GameObject.SetActive(false);

        // Placed on the holder, not on the strip, because SetVisible switches the strip off while
        // the holder stays active.
        var banner = holder.AddComponent<BannerStrip>();
        banner.Strip = strip.GameObject;
        // Assigning the creatives also shows the first one and hides the others.
        banner.Creatives = creatives;
        return banner;
    }
}
