using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// An on-screen stick for touch movement, on a touch area (an interface element with a
/// raycast-target graphic). A press on the area brings up the stick's <see cref="Background"/> with
/// its centre where the finger lands; the <see cref="Handle"/> (a child of the background) follows
/// the finger up to <see cref="HandleRange"/> of the background's radius. <see cref="Horizontal"/>
/// and <see cref="Vertical"/> report the finger's offset from the background's centre in units of
/// its radius, held to the unit circle, and read zero while the offset is inside
/// <see cref="DeadZone"/>. One pointer steers it at a time; releasing it reads zero and hides the
/// background.
/// </summary>
public sealed class FloatingJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const int NoPointer = int.MinValue;

    private int _pointerId = NoPointer;
    private RectTransform? _background;
    private Vector2 _input;
    private float _handleRange = 1f;
    private float _deadZone = 0.1f;

    /// <summary>The stick's base, placed under the finger; its radius is half its rectangle's size. Hidden while not held.</summary>
    public RectTransform? Background
    {
        get => _background;
        set
        {
            _background = value;
            if (!IsHeld)
                Release();
        }
    }

    /// <summary>The knob, a child of <see cref="Background"/>.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the handle may leave the centre, as a fraction of the background's radius (at least 0).</summary>
    public float HandleRange
    {
        get => _handleRange;
        set => _handleRange = MathF.Max(0f, value);
    }

    /// <summary>Offsets shorter than this fraction of the radius (0..1) read as zero.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = Math.Clamp(value, 0f, 1f);
    }

    public float Horizontal => _input.X;

    public float Vertical => _input.Y;

    public Vector2 Direction => _input;

    /// <summary>Whether a pointer is steering the stick.</summary>
    public bool IsHeld => _pointerId != NoPointer;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld)
            return;
        _pointerId = eventData.PointerId;
        PlaceBackground(eventData.Position);
        Follow(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId)
            Follow(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId)
            Release();
    }

    protected internal override void Awake() => Release();

    protected internal override void OnDisable() => Release();

    private void PlaceBackground(Vector2 screenPoint)
    {
        if (_background == null)
            return;
        _background.GameObject.SetActive(true);
        if (_background.Parent is not RectTransform area || !area.ScreenPointToLocalPoint(screenPoint, out var local))
            return;
        var scale = _background.LocalScale;
        var center = _background.Rect.Center * new Vector2(scale.X, scale.Y);
        _background.LocalPosition = new Vector3(local - center, _background.LocalPosition.Z);
    }

    private void Follow(Vector2 screenPoint)
    {
        if (_background == null || !_background.ScreenPointToLocalPoint(screenPoint, out var local))
            return;
        var rect = _background.Rect;
        var radius = rect.Size * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f)
            return;
        var offset = (local - rect.Center) / radius;
        var length = offset.Length();
        if (length < _deadZone)
            offset = Vector2.Zero;
        else if (length > 1f)
            offset /= length;
        _input = offset;
        PlaceHandle(rect.Center + offset * radius * _handleRange);
    }

    private void Release()
    {
        _pointerId = NoPointer;
        _input = Vector2.Zero;
        if (_background == null)
            return;
        PlaceHandle(_background.Rect.Center);
        _background.GameObject.SetActive(false);
    }

    private void PlaceHandle(Vector2 localPoint)
    {
        if (Handle != null)
            Handle.LocalPosition = new Vector3(localPoint, Handle.LocalPosition.Z);
    }
}
