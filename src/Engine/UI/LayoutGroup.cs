using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places the element's active children (their rect transforms) in a pattern, measured from the
/// upper-left corner inside <see cref="Padding"/>, and with <see cref="FitContent"/> sizes the
/// element itself to what it holds, so a scroll view's content grows with its list. Children are
/// anchored to the upper-left corner; arranging again with nothing changed sets nothing.
/// It arranges before the interface is drawn or hit-tested, and whenever <see cref="Arrange"/> is called.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    /// <summary>Free space kept inside every edge, in canvas units.</summary>
    public float Padding { get; set; }

    /// <summary>Space between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether the element's own size along the layout's growing axis follows its content.</summary>
    public bool FitContent { get; set; }

    public RectTransform RectTransform => GameObject.GetRectTransform();

    public void Arrange()
    {
        _children.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf)
                _children.Add(child);
        }

        ArrangeChildren(_children, RectTransform.Rect.Size);
    }

    internal static LayoutGroup? On(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true } group)
                return group;
        }

        return null;
    }

    /// <summary>Places the children in a rectangle of the size and, with <see cref="FitContent"/>, resizes the element.</summary>
    protected abstract void ArrangeChildren(IReadOnlyList<RectTransform> children, Vector2 size);

    /// <summary>Puts a child's upper-left corner at the offset (x right, y down from the upper-left inner corner) with the size.</summary>
    protected static void Place(RectTransform child, Vector2 offset, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        if (child.AnchorMin != corner)
            child.AnchorMin = corner;
        if (child.AnchorMax != corner)
            child.AnchorMax = corner;
        if (child.SizeDelta != size)
            child.SizeDelta = size;
        var pivot = child.Pivot;
        var position = new Vector2(offset.X + pivot.X * size.X, -offset.Y - (1f - pivot.Y) * size.Y);
        if (child.AnchoredPosition != position)
            child.AnchoredPosition = position;
    }

    /// <summary>Lines the children up down (vertical) or across, each at its own length, optionally filling the inner cross size.</summary>
    protected void Stack(IReadOnlyList<RectTransform> children, Vector2 size, bool vertical, bool controlCrossSize)
    {
        var along = Padding;
        var crossSize = MathF.Max((vertical ? size.X : size.Y) - Padding * 2f, 0f);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var childSize = child.Rect.Size;
            if (controlCrossSize)
                childSize = vertical ? childSize with { X = crossSize } : childSize with { Y = crossSize };
            Place(child, vertical ? new Vector2(Padding, along) : new Vector2(along, Padding), childSize);
            along += (vertical ? childSize.Y : childSize.X) + (i < children.Count - 1 ? Spacing : 0f);
        }

        FitSize(vertical ? RectAxis.Vertical : RectAxis.Horizontal, along + Padding);
    }

    protected void FitSize(RectAxis axis, float size)
    {
        if (!FitContent)
            return;
        var rect = RectTransform;
        var current = axis == RectAxis.Horizontal ? rect.Rect.Width : rect.Rect.Height;
        if (MathF.Abs(current - size) > 0.01f)
            rect.SetSizeWithCurrentAnchors(axis, size);
    }
}
