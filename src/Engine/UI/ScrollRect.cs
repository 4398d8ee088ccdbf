using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A scroll view: its content (anchored at the viewport's upper-left corner) moves under a dragging
/// pointer, mouse or finger, and with the mouse wheel, and stays within its overhang over the
/// viewport. Pair it with a <see cref="RectMask2D"/> on the viewport so the rest is clipped; a press
/// that starts on a button in the list and moves becomes a drag, not a click.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>How far the content can move: its size beyond the viewport's, per axis, never negative.</summary>
    public Vector2 Overhang
    {
        get
        {
            if (Content == null)
                return Vector2.Zero;
            var viewport = (Viewport ?? GameObject.GetRectTransform()).Rect.Size;
            return Vector2.Max(Content.Rect.Size - viewport, Vector2.Zero);
        }
    }

    /// <summary>The content's scroll offset: x to the left, y up from the top, in canvas units.</summary>
    public Vector2 Offset => Content == null ? Vector2.Zero : new Vector2(-Content.AnchoredPosition.X, Content.AnchoredPosition.Y);

    public void OnDrag(PointerEventData eventData) => MoveBy(ToCanvasUnits(eventData.Delta));

    /// <summary>Turning the wheel away from the player moves up the list.</summary>
    public void OnScroll(PointerEventData eventData) =>
        MoveBy(Vertical ? new Vector2(0f, -eventData.ScrollDelta * ScrollSensitivity) : new Vector2(eventData.ScrollDelta * ScrollSensitivity, 0f));

    /// <summary>Shows the start of the content.</summary>
    public void ResetPosition() => SetOffset(Vector2.Zero);

    /// <summary>Moves the content by a pointer's movement in canvas units (y up), along the allowed axes, within its overhang.</summary>
    public void MoveBy(Vector2 delta)
    {
        var offset = Offset;
        SetOffset(new Vector2(Horizontal ? offset.X - delta.X : offset.X, Vertical ? offset.Y + delta.Y : offset.Y));
    }

    /// <summary>Moves the content the least that shows the whole item (a descendant of the content) in the viewport, along the allowed axes.</summary>
    public void ScrollIntoView(RectTransform item)
    {
        if (Content == null)
            return;
        var view = (Viewport ?? GameObject.GetRectTransform()).WorldBounds;
        var shown = item.WorldBounds;
        var shift = new Vector2(ShiftToShow(shown.X, shown.XMax, view.X, view.XMax), ShiftToShow(shown.Y, shown.YMax, view.Y, view.YMax));
        if (shift != Vector2.Zero)
            MoveBy(ToCanvasUnits(shift));
    }

    protected internal override void LateUpdate() => SetOffset(Offset);

    /// <summary>How far to move a span so it lies inside the window; a span longer than the window keeps its start (bottom or left) in sight.</summary>
    private static float ShiftToShow(float start, float end, float windowStart, float windowEnd)
    {
        if (start < windowStart)
            return windowStart - start;
        return end > windowEnd ? MathF.Max(windowEnd - end, windowStart - start) : 0f;
    }

    private void SetOffset(Vector2 offset)
    {
        if (Content == null)
            return;
        var clamped = Vector2.Clamp(offset, Vector2.Zero, Overhang);
        var position = new Vector2(-clamped.X, clamped.Y);
        if (Content.AnchoredPosition != position)
            Content.AnchoredPosition = position;
    }

    private Vector2 ToCanvasUnits(Vector2 screenDelta)
    {
        var scale = Content?.LossyScale ?? Vector3.One;
        return new Vector2(screenDelta.X / MathF.Max(scale.X, 1e-6f), screenDelta.Y / MathF.Max(scale.Y, 1e-6f));
    }
}
