/*
 * Assembles the health bar under a given anchor: a world-space canvas, a rounded background and a
 * row of cells. Build lays everything out in canvas units and scales the root down to metres, then
 * hands the cells to the HealthView it returns. The billboard receives the bar's height in metres
 * along with its screen size limits.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.EnemyAI.Behaviours.Visuals;
using Game.HealthSystem;

namespace Game.Content.Enemies;

/// <summary>Builds the small world-space bar of four cells that floats over an enemy's head and faces the camera.</summary>
public static class EnemyHealthBarFactory
{
    /// <summary>
    /// At this scale the bar of 96 by 16 units measures 0.96 by 0.16 metres.
    /// </summary>
    public const float CanvasUnitsPerMetre = 100f;

    private static readonly Vector2 BarSize = new(96f, 16f);
    private const float Padding = 3f;

    /// <summary>Between 1.2% and 2.8% of the screen height (about 9 to 20 pixels at 720), hidden within 1.6 of the camera.</summary>
    private const float MinScreenFraction = 0.012f;
    private const float MaxScreenFraction = 0.028f;
    private const float HideDistance = 1.6f;
    private const float CellGap = 2f;
    private static readonly Color BackgroundColor = new(0.08f, 0.06f, 0.06f, 0.7f);
    private static readonly Color CellColor = new(0.95f, 0.22f, 0.18f);

    public static HealthView Build(Transform anchor)
    {
        var bar = UiObject.Create("Health Bar", anchor);
        var rect = bar.GetRectTransform();
        rect.SizeDelta = BarSize;
        rect.LocalScale = new Vector3(1f / CanvasUnitsPerMetre);
        bar.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        bar.AddComponent<HealthBarBillboard>().ScreenSize =
            new HealthBarScreenSize(BarSize.Y / CanvasUnitsPerMetre, MinScreenFraction, MaxScreenFraction, HideDistance);

        var background = UiObject.Create<Image>("Background", bar.Transform);
        background.Color = BackgroundColor;
        background.CornerRadius = 4f;
        background.RaycastTarget = false;
        Stretch(background.RectTransform);

        var cells = new Image?[HealthView.HEALTH_CELLS_COUNT];
        // The gaps lie only between cells, hence one fewer than the cells. With four cells the
        // width is (96 - 6 - 6) / 4 = 21, the left edges fall at 3, 26, 49 and 72, and the last
        // cell ends at 93, one padding short of the edge.
        var cellWidth = (BarSize.X - Padding * 2f - CellGap * (cells.Length - 1)) / cells.Length;
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = UiObject.Create<Image>($"Cell {i}", bar.Transform);
            cell.Color = CellColor;
            cell.CornerRadius = 2f;
            cell.RaycastTarget = false;
            var cellRect = cell.RectTransform;
            // Both anchors sit at the middle of the bar's left edge, so the size is absolute and
            // the position counts from that edge.
            cellRect.AnchorMin = new Vector2(0f, 0.5f);
            cellRect.AnchorMax = new Vector2(0f, 0.5f);
            cellRect.Pivot = new Vector2(0f, 0.5f);
            cellRect.SizeDelta = new Vector2(cellWidth, BarSize.Y - Padding * 2f);
            cellRect.AnchoredPosition = new Vector2(Padding + i * (cellWidth + CellGap), 0f);
            cells[i] = cell;
        }

        var view = bar.AddComponent<HealthView>();
        // Index 0 is the leftmost cell.
        view.HealthImages = cells;
        return view;
    }

    private static void Stretch(RectTransform rect)
    {
        // Anchors on opposite corners with zero offsets make the rectangle fill its parent at
        // whatever size that has.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
