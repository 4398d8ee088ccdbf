using System.Numerics;

namespace Engine.UI;

/// <summary>Fills rows of equal cells from the upper left; as many columns as fit the inner width unless a count is given.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    /// <summary>A fixed number of columns, or 0 to fit as many as the width allows (at least one).</summary>
    public int ColumnCount { get; set; }

    /// <summary>The columns of the last arrangement.</summary>
    public int Columns { get; private set; } = 1;

    protected override void ArrangeChildren(IReadOnlyList<RectTransform> children, Vector2 size)
    {
        var step = CellSize + new Vector2(Spacing);
        Columns = ColumnCount > 0 ? ColumnCount : Math.Max(1, (int)((size.X - Padding * 2f + Spacing) / step.X));
        for (var i = 0; i < children.Count; i++)
            Place(children[i], new Vector2(Padding + i % Columns * step.X, Padding + i / Columns * step.Y), CellSize);

        var rows = (children.Count + Columns - 1) / Columns;
        FitSize(RectAxis.Vertical, Padding * 2f + rows * CellSize.Y + Math.Max(rows - 1, 0) * Spacing);
    }
}
