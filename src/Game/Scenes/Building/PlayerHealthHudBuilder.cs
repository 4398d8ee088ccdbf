using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Platform.Mediation;
using Game.UI.GameScene;

namespace Game.Scenes.Building;

/// <summary>
/// The player's health on the run HUD: a wide bar at the bottom centre, clear of the touch controls
/// in both lower corners and above the advertisement banner at the bottom edge, and the vignette
/// along the screen's edges that flashes red on a hit, under the rest of the HUD.
/// </summary>
public static class PlayerHealthHudBuilder
{
    private static readonly Vector2 BarSize = new(620f, 38f);
    private static readonly float BarBottomMargin = BannerStrip.SizeOf(AdSize.Banner).Y + 20f;
    private const float FillInset = 6f;

    public static PlayerHealthBarView BuildHealthBar(Transform parent)
    {
        var frame = InterfaceBuilder.Panel("Player Health Bar", parent, new Color(0.05f, 0.07f, 0.1f, 0.7f), BarSize.Y * 0.5f);
        frame.OutlineWidth = 3f;
        frame.OutlineColor = new Color(1f, 1f, 1f, 0.35f);
        InterfaceBuilder.Place(frame.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, BarBottomMargin), BarSize);

        var fullWidth = BarSize.X - 2f * FillInset;
        var fillHeight = BarSize.Y - 2f * FillInset;
        var fill = InterfaceBuilder.Panel("Player Health Fill", frame.Transform, new Color(0.9f, 0.2f, 0.18f), fillHeight * 0.5f);
        InterfaceBuilder.Place(fill.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(FillInset, 0f), new Vector2(fullWidth, fillHeight));

        var view = frame.GameObject.AddComponent<PlayerHealthBarView>();
        view.SetHealthImage(fill, fullWidth);
        return view;
    }

    /// <summary>How far in from the screen's edges the damage vignette fades out, in canvas units: the middle, where the fight is, stays clear.</summary>
    private const float DamageVignetteWidth = 300f;

    /// <summary>A clear vignette over the screen's edges drawn before the other HUD widgets; it never catches pointers.</summary>
    public static Image BuildDamageOverlay(Transform parent)
    {
        var overlay = InterfaceBuilder.Panel("Damage Overlay", parent, new Color(1f, 0f, 0f, 0f), 0f);
        overlay.EdgeFade = DamageVignetteWidth;
        InterfaceBuilder.Stretch(overlay.GameObject);
        overlay.Transform.SetAsFirstSibling();
        return overlay;
    }
}
