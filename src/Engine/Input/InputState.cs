using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the devices report this frame: keys and mouse buttons (held, pressed this frame, released
/// this frame), the mouse position and movement, the wheel, touches and the virtual axes.
/// Devices (or tests) set the raw state; <see cref="Update"/> turns it into the frame's view at the
/// start of every frame. Screen positions are in pixels with the origin at the bottom-left.
/// </summary>
public sealed class InputState
{
    public const int MousePointerId = -1;
    private const float MouseAxisScale = 0.1f;
    private const float ScrollAxisScale = 0.1f;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _rawHeld = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _previous = new bool[KeyCount];
    private readonly Dictionary<int, RawTouch> _rawTouches = new();
    private readonly List<int> _endedFingers = new();
    private readonly List<Touch> _touches = new();
    private readonly VirtualAxis[] _axes;
    private Vector2 _rawMousePosition;
    private Vector2 _lastMousePosition;
    private bool _hasMousePosition;
    private float _pendingScroll;

    public InputState()
    {
        _axes =
        [
            new VirtualAxis("Horizontal", Key.A, Key.D, Key.LeftArrow, Key.RightArrow),
            new VirtualAxis("Vertical", Key.S, Key.W, Key.DownArrow, Key.UpArrow),
        ];
    }

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame (positive away from the player).</summary>
    public float ScrollDelta { get; private set; }

    public bool MousePresent { get; set; } = true;

    public int TouchCount => _touches.Count;

    public IReadOnlyList<Touch> Touches => _touches;

    // ---- device side ----

    public void SetKey(Key key, bool held) => _rawHeld[(int)key] = held;

    public void SetMouseButton(int button, bool held) => SetKey(MouseButtonKey(button), held);

    public void SetMousePosition(Vector2 position)
    {
        _rawMousePosition = position;
        if (!_hasMousePosition)
        {
            _lastMousePosition = position;
            _hasMousePosition = true;
        }
    }

    public void AddScroll(float notches) => _pendingScroll += notches;

    /// <summary>Reports a finger down at a position; a new finger id begins a touch.</summary>
    public void SetTouch(int fingerId, Vector2 position)
    {
        if (_rawTouches.TryGetValue(fingerId, out var touch))
            touch.Position = position;
        else
            _rawTouches[fingerId] = new RawTouch { Position = position, LastPosition = position, IsNew = true };
    }

    /// <summary>Reports a finger lifted; the touch shows as ended for one frame (after its began frame).</summary>
    public void ReleaseTouch(int fingerId)
    {
        if (_rawTouches.TryGetValue(fingerId, out var touch))
            touch.Released = true;
    }

    /// <summary>Releases everything held (the window lost focus).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_rawHeld);
        foreach (var touch in _rawTouches.Values)
            touch.Released = true;
    }

    // ---- game side ----

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => _held[(int)key] && !_previous[(int)key];

    public bool GetKeyUp(Key key) => !_held[(int)key] && _previous[(int)key];

    public bool GetMouseButton(int button) => GetKey(MouseButtonKey(button));

    public bool GetMouseButtonDown(int button) => GetKeyDown(MouseButtonKey(button));

    public bool GetMouseButtonUp(int button) => GetKeyUp(MouseButtonKey(button));

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The smoothed value of a named axis: "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => MouseDelta.X * MouseAxisScale,
        "Mouse Y" => MouseDelta.Y * MouseAxisScale,
        "Mouse ScrollWheel" => ScrollDelta * ScrollAxisScale,
        _ => FindAxis(axisName).Value,
    };

    /// <summary>The unsmoothed value of a named axis (-1, 0 or 1 for keyboard axes).</summary>
    public float GetAxisRaw(string axisName) => axisName switch
    {
        "Mouse X" or "Mouse Y" or "Mouse ScrollWheel" => GetAxis(axisName),
        _ => FindAxis(axisName).RawValue,
    };

    /// <summary>Turns the raw device state into this frame's view; called once at the start of a frame.</summary>
    public void Update(float unscaledDeltaTime)
    {
        Array.Copy(_held, _previous, KeyCount);
        Array.Copy(_rawHeld, _held, KeyCount);

        MousePosition = _rawMousePosition;
        MouseDelta = _rawMousePosition - _lastMousePosition;
        _lastMousePosition = _rawMousePosition;
        ScrollDelta = _pendingScroll;
        _pendingScroll = 0f;

        foreach (var axis in _axes)
            axis.Update(this, unscaledDeltaTime);

        UpdateTouches();
    }

    private void UpdateTouches()
    {
        _touches.Clear();
        _endedFingers.Clear();
        foreach (var (fingerId, raw) in _rawTouches)
        {
            TouchPhase phase;
            if (raw.IsNew)
            {
                // A tap lifted within one frame still begins first and ends in the next frame.
                phase = TouchPhase.Began;
            }
            else if (raw.Released)
            {
                phase = TouchPhase.Ended;
                _endedFingers.Add(fingerId);
            }
            else
            {
                phase = raw.Position == raw.LastPosition ? TouchPhase.Stationary : TouchPhase.Moved;
            }

            var delta = raw.IsNew ? Vector2.Zero : raw.Position - raw.LastPosition;
            _touches.Add(new Touch(fingerId, raw.Position, delta, phase));
            raw.LastPosition = raw.Position;
            raw.IsNew = false;
        }

        foreach (var fingerId in _endedFingers)
            _rawTouches.Remove(fingerId);
    }

    private VirtualAxis FindAxis(string axisName)
    {
        foreach (var axis in _axes)
        {
            if (axis.Name == axisName)
                return axis;
        }

        throw new ArgumentException($"Input axis {axisName} is not set up.", nameof(axisName));
    }

    private static Key MouseButtonKey(int button) => button switch
    {
        0 => Key.Mouse0,
        1 => Key.Mouse1,
        2 => Key.Mouse2,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0, 1 and 2."),
    };

    private sealed class RawTouch
    {
        public Vector2 Position { get; set; }

        public Vector2 LastPosition { get; set; }

        public bool IsNew { get; set; }

        public bool Released { get; set; }
    }
}
