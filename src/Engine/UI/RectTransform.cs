using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The placement of an interface element inside its parent's rectangle. The anchors are normalized
/// points of the parent rectangle (equal anchors pin the element to a point, separated anchors
/// stretch it with the parent); <see cref="SizeDelta"/> is the size beyond the anchors' span;
/// <see cref="AnchoredPosition"/> is the pivot's offset from the anchor reference point (the anchors
/// lerped by the pivot). <see cref="Rect"/> is in the element's own space, the origin at the pivot.
/// The layout keeps <see cref="Transform.LocalPosition"/> in step: moving the transform directly
/// changes the anchored position, and resizing a parent moves its children as their anchors say.
/// A rect transform whose parent is not a rect transform lays out against an empty rectangle at the
/// parent's origin, so its local position is its anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _appliedLocal;
    private Transform? _layoutParent;

    public RectTransform(GameObject gameObject)
        : base(gameObject)
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            EnsureLayout();
            _anchorMin = value;
            Relayout();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            EnsureLayout();
            _anchorMax = value;
            Relayout();
        }
    }

    /// <summary>The normalized point of the element's own rectangle it is placed and rotated by.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            EnsureLayout();
            _pivot = value;
            Relayout();
        }
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            return _anchoredPosition;
        }
        set
        {
            EnsureLayout();
            _anchoredPosition = value;
            ApplyLayout();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            EnsureLayout();
            _sizeDelta = value;
            Relayout();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - _pivot);
            Relayout();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            AnchoredPosition += offset * _pivot;
            Relayout();
        }
    }

    /// <summary>The element's rectangle in its own space (the pivot at the origin), before scale and rotation.</summary>
    public Rect Rect
    {
        get
        {
            var size = ParentRect().Size * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot * size, size);
        }
    }

    /// <summary>The element's rectangle in its parent's space.</summary>
    public Rect RectInParent
    {
        get
        {
            EnsureLayout();
            var rect = Rect;
            var local = LocalPosition;
            return new Rect(rect.Position + new Vector2(local.X, local.Y), rect.Size);
        }
    }

    /// <summary>Fills the four corners in the element's own space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = new Vector3(rect.X, rect.Y, 0f);
        corners[1] = new Vector3(rect.X, rect.YMax, 0f);
        corners[2] = new Vector3(rect.XMax, rect.YMax, 0f);
        corners[3] = new Vector3(rect.XMax, rect.Y, 0f);
    }

    /// <summary>Fills the four corners in world space (screen pixels for a screen-space canvas), in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        EnsureLayoutInHierarchy();
        GetLocalCorners(corners);
        var matrix = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], matrix);
    }

    /// <summary>The axis-aligned bounds of the rectangle in world space (screen pixels for a screen-space canvas).</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
                max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
            }

            return new Rect(min, max - min);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect().Size;
        var delta = SizeDelta;
        if (axis == RectAxis.Horizontal)
            delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else
            delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>
    /// Where a screen point (pixels, origin bottom-left) falls in the element's own space, for
    /// elements of a screen-space canvas (whose world space is the screen). The point is taken along
    /// the view axis onto the element's plane, so rotated and scaled elements map correctly; false
    /// when the element is seen edge-on.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        EnsureLayoutInHierarchy();
        var toLocal = WorldToLocalMatrix;
        var origin = Vector3.Transform(new Vector3(screenPoint, 0f), toLocal);
        var direction = Vector3.TransformNormal(Vector3.UnitZ, toLocal);
        if (MathF.Abs(direction.Z) < 1e-6f)
        {
            localPoint = default;
            return false;
        }

        var hit = origin - direction * (origin.Z / direction.Z);
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>True when the screen point falls inside the rectangle (see <see cref="ScreenPointToLocalPoint"/>).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Brings the local position up to date after a re-parent or a direct move.</summary>
    internal void EnsureLayout()
    {
        if (Parent != _layoutParent)
        {
            Relayout();
            return;
        }

        var local = LocalPosition;
        if (local.X != _appliedLocal.X || local.Y != _appliedLocal.Y)
            ApplyLayout();
    }

    /// <summary>Lays out the ancestors first, then this element, so that the world matrix is current.</summary>
    internal void EnsureLayoutInHierarchy()
    {
        for (var ancestor = Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor is RectTransform rect)
            {
                rect.EnsureLayoutInHierarchy();
                break;
            }
        }

        EnsureLayout();
    }

    /// <summary>Places a screen-space canvas root: its rectangle is the scaled screen, its world space the screen pixels.</summary>
    internal void DriveAsScreen(Vector2 screenSize, float scaleFactor)
    {
        var size = screenSize / scaleFactor;
        var center = screenSize * 0.5f;
        var scale = new Vector3(scaleFactor);
        if (LocalScale != scale)
            LocalScale = scale;
        if (LocalRotation != Quaternion.Identity)
            LocalRotation = Quaternion.Identity;
        var placed = new Vector3(center, 0f);
        if (_anchorMin == Vector2.Zero && _anchorMax == Vector2.Zero && _pivot == new Vector2(0.5f) &&
            _sizeDelta == size && LocalPosition == placed && _appliedLocal == center)
            return;
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.Zero;
        _pivot = new Vector2(0.5f);
        _sizeDelta = size;
        _anchoredPosition = center;
        LocalPosition = placed;
        _appliedLocal = center;
        _layoutParent = Parent;
        Relayout();
    }

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : Rect.Zero;

    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        return parent.Position + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    private void ApplyLayout()
    {
        var reference = AnchorReference();
        var local = LocalPosition;
        var current = new Vector2(local.X, local.Y);
        if (current != _appliedLocal)
            _anchoredPosition = current - reference;
        _layoutParent = Parent;
        var target = reference + _anchoredPosition;
        _appliedLocal = target;
        if (target != current)
            LocalPosition = new Vector3(target, local.Z);
    }

    private void Relayout()
    {
        ApplyLayout();
        for (var i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
                child.Relayout();
        }
    }
}
