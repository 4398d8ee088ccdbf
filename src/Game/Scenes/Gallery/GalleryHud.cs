/*
 * Fills a grid over the screen with HUD widgets, each made by its own builder and then driven into
 * one state through its view. Cell supplies the framed, captioned parent that every widget is
 * built into. The whole grid hangs under one object, which Build switches off at the end and hands
 * to the GalleryGroup along with the camera placement, so that it can be shown with its group.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Gallery;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Scenes.Building;

namespace Game.Scenes.Gallery;

/// <summary>The run HUD's widgets in their states, each in a labelled cell of a grid over the screen.</summary>
public static class GalleryHud
{
    /// <summary>
    /// Cell widths are matched to the column centres in Build. In the top row, Wide at -560 ends at
    /// -230 and Wide at 120 starts at -210, so widening a size without moving the centres makes
    /// cells overlap.
    /// </summary>
    private static readonly Vector2 Wide = new(660f, 230f);
    private static readonly Vector2 Wave = new(600f, 230f);
    private static readonly Vector2 Narrow = new(440f, 230f);
    private static readonly Vector2 Small = new(320f, 230f);

    public static GalleryGroup Build(Transform hudRoot, Vector3 lookAt)
    {
        var group = UiObject.Create("Gallery Hud", hudRoot);
        InterfaceBuilder.Stretch(group);
        var backdrop = InterfaceBuilder.Panel("Backdrop", group.Transform, new Color(0.1f, 0.12f, 0.16f, 0.55f), 0f);
        InterfaceBuilder.Stretch(backdrop.GameObject);

        var full = PlayerHealthHudBuilder.BuildHealthBar(Cell(group.Transform, new Vector2(-560f, 330f), Wide, "health bar: full"));
        full.Initialize(100f, 100f);
        full.Show();
        var low = PlayerHealthHudBuilder.BuildHealthBar(Cell(group.Transform, new Vector2(120f, 330f), Wide, "health bar: 30 of 100"));
        // Starts from a full bar and then lowers it, so the bar is initialized before it receives
        // the reduced value of 30.
        low.Initialize(100f, 100f);
        low.SetHealth(30f, 100f);
        low.Show();
        var vignette = PlayerHealthHudBuilder.BuildDamageOverlay(Cell(group.Transform, new Vector2(700f, 330f), Narrow, "damage vignette, just hit"));
        vignette.Color = new Color(1f, 0f, 0f, 0.35f);

        EnemyWaveHudBuilder.Build(Cell(group.Transform, new Vector2(-620f, 0f), Wave, "wave: countdown")).ShowNextWaveTimer("Next wave in 3");
        EnemyWaveHudBuilder.Build(Cell(group.Transform, new Vector2(0f, 0f), Wave, "wave: start")).ShowStartWave("Wave 4");
        EnemyWaveHudBuilder.Build(Cell(group.Transform, new Vector2(620f, 0f), Wave, "wave: cleared")).ShowEndWave("Wave 4 cleared!");

        CurrencyBadgeBuilder.Build(Cell(group.Transform, new Vector2(-600f, -330f), Narrow, "run currency"), CurrencyType.GameRunSoft).ShowBalance(1250);
        var marker = OffscreenEnemyMarkersBuilder.BuildMarker(Cell(group.Transform, new Vector2(-140f, -330f), Small, "enemy off screen, left"), 0);
        marker.GetRectTransform().LocalRotation = Rotations.Euler(0f, 0f, 90f);
        var x = 220f;
        // The cast gives the collection expression a type, which foreach needs. The two cells are
        // centred at x 220 and 580; the step of 360 is the Small width of 320 plus a gap of 40.
        foreach (var enabled in (ReadOnlySpan<bool>)[false, true])
        {
            var toggle = AutoAttackToggleBuilder.Build(Cell(group.Transform, new Vector2(x, -330f), Small, enabled ? "automatic attack: on" : "automatic attack: off"));
            toggle.SetAutoAttackEnabled(enabled, notify: false);
            var rect = toggle.GameObject.GetRectTransform();
            // Replaces the anchoring the builder gave the toggle, so that it sits in the middle of
            // its cell. Anchors and pivot must change together with the zero position, since that
            // position is measured from them.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
            rect.AnchoredPosition = Vector2.Zero;
            x += 360f;
        }

        // Done last, once the widgets are built and set to their states.
        group.SetActive(false);
        return new GalleryGroup("hud", lookAt + new Vector3(0f, 4f, -10f), lookAt, group);
    }

    /// <summary>A cell centred at a point of the screen (in reference units from its centre) with its caption under it.</summary>
    private static Transform Cell(Transform parent, Vector2 center, Vector2 size, string caption)
    {
        var cell = UiObject.Create($"Cell {caption}", parent);
        var frame = InterfaceBuilder.Panel("Frame", cell.Transform, new Color(1f, 1f, 1f, 0.06f), 16f);
        frame.OutlineWidth = 2f;
        frame.OutlineColor = new Color(1f, 1f, 1f, 0.25f);
        InterfaceBuilder.Stretch(frame.GameObject);
        // The frame is raised by 20 to balance the caption below it. A frame 230 high spans -95 to
        // 135 around the centre, and the caption with its gap of 4 and height of 36 reaches down
        // to -135.
        InterfaceBuilder.Place(cell, new Vector2(0.5f), new Vector2(0.5f), center + new Vector2(0f, 20f), size);
        var label = InterfaceBuilder.Label("Caption", cell.Transform, caption, 26f, TextAnchor.LowerCenter, new Color(1f, 0.95f, 0.7f));
        // Anchored to the cell's bottom edge by its own top edge, so the caption hangs below the
        // frame whatever the cell's height.
        InterfaceBuilder.Place(label.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(size.X, 36f));
        return cell.Transform;
    }
}
