using System.Numerics;

namespace Engine.UI;

/// <summary>Stacks the children from the top down, each at its own height; optionally as wide as the inner width.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Whether every child is made as wide as the element inside its padding.</summary>
    public bool ControlChildWidth { get; set; } = true;

    protected override void ArrangeChildren(IReadOnlyList<RectTransform> children, Vector2 size)
    {
        var y = Padding;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var childSize = child.Rect.Size;
            if (ControlChildWidth)
                childSize.X = MathF.Max(size.X - Padding * 2f, 0f);
            Place(child, new Vector2(Padding, y), childSize);
            y += childSize.Y + (i < children.Count - 1 ? Spacing : 0f);
        }

        FitSize(RectAxis.Vertical, y + Padding);
    }
}
