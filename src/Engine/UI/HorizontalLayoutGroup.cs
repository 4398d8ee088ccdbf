using System.Numerics;

namespace Engine.UI;

/// <summary>Lines the children up from the left, each at its own width; optionally as tall as the inner height.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Whether every child is made as tall as the element inside its padding.</summary>
    public bool ControlChildHeight { get; set; } = true;

    protected override void ArrangeChildren(IReadOnlyList<RectTransform> children, Vector2 size)
    {
        var x = Padding;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var childSize = child.Rect.Size;
            if (ControlChildHeight)
                childSize.Y = MathF.Max(size.Y - Padding * 2f, 0f);
            Place(child, new Vector2(x, Padding), childSize);
            x += childSize.X + (i < children.Count - 1 ? Spacing : 0f);
        }

        FitSize(RectAxis.Horizontal, x + Padding);
    }
}
