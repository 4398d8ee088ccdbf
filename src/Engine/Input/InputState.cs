using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the devices report this frame: keys and mouse buttons (held, pressed this frame, released
/// this frame), the mouse position and movement, the wheel, touches, the gamepad and the virtual axes.
/// Devices push <see cref="InputEvent"/>s into a queue (<see cref="Enqueue"/>); at the start of a frame
/// <see cref="TakeQueuedEvents"/> applies them in order to the raw state, and <see cref="Update"/>
/// turns that into the frame's view. A key or button pressed and released between two frames still
/// reads as pressed in the first frame and released in the next, so a quick click is never lost.
/// A built-in player (or a test) may also set the raw state directly between the two calls.
/// Screen positions are in pixels with the origin at the bottom-left.
/// </summary>
public sealed class InputState
{
    public const int MousePointerId = -1;
    private const float MouseAxisScale = 0.1f;
    private const float ScrollAxisScale = 0.1f;

    // A nudge of the desk moves the pointer a pixel or two; only a real move hands control back to the mouse.
    private const float DeliberateMouseMove = 3f;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _rawHeld = new bool[KeyCount];
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _previous = new bool[KeyCount];
    private readonly bool[] _pressedInBatch = new bool[KeyCount];
    private readonly bool[] _releaseNextFrame = new bool[KeyCount];
    private readonly bool[] _padPressedInBatch = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly bool[] _padReleaseNextFrame = new bool[Enum.GetValues<GamepadButton>().Length];
    private readonly List<InputEvent> _queue = new(64);
    private readonly List<InputEvent> _taken = new(64);
    private readonly List<IInputEventSource> _sources = new();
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
            new VirtualAxis("Horizontal", Key.A, Key.D, Key.LeftArrow, Key.RightArrow) { Stick = GamepadAxis.LeftX },
            new VirtualAxis("Vertical", Key.S, Key.W, Key.DownArrow, Key.UpArrow) { Stick = GamepadAxis.LeftY },
        ];
    }

    public Vector2 MousePosition { get; private set; }

    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame (positive away from the player).</summary>
    public float ScrollDelta { get; private set; }

    public bool MousePresent { get; set; } = true;

    public int TouchCount => _touches.Count;

    public GamepadState Gamepad { get; } = new();

    /// <summary>Whether the player's last deliberate input came from the gamepad rather than keys, mouse or touch.</summary>
    public bool GamepadInUse { get; private set; }

    /// <summary>The events applied at the start of this frame, in order (what a recording writes).</summary>
    public IReadOnlyList<InputEvent> TakenEvents => _taken;

    /// <summary>Raised after the queued events of a frame were applied, with <see cref="TakenEvents"/> filled.</summary>
    public event Action? EventsTaken;

    public IReadOnlyList<Touch> Touches => _touches;

    // ---- device side ----

    /// <summary>Adds a source that is asked for its events at the start of every frame, before they are taken in.</summary>
    public void AddSource(IInputEventSource source) => _sources.Add(source);

    /// <summary>Queues an event for the start of the next frame.</summary>
    public void Enqueue(in InputEvent inputEvent) => _queue.Add(inputEvent);

    /// <summary>
    /// Applies the queued events to the raw state in the order they came, after releasing what a
    /// quick click of the previous frame left held.
    /// </summary>
    public void TakeQueuedEvents()
    {
        foreach (var source in _sources)
            source.Feed(this);

        for (var i = 0; i < KeyCount; i++)
        {
            if (_releaseNextFrame[i])
                _rawHeld[i] = false;
        }

        for (var i = 0; i < _padReleaseNextFrame.Length; i++)
        {
            if (_padReleaseNextFrame[i])
                Gamepad.SetButton((GamepadButton)i, false);
        }

        Array.Clear(_releaseNextFrame);
        Array.Clear(_padReleaseNextFrame);
        Array.Clear(_pressedInBatch);
        Array.Clear(_padPressedInBatch);
        _taken.Clear();
        foreach (var inputEvent in _queue)
        {
            Apply(inputEvent);
            _taken.Add(inputEvent);
        }

        _queue.Clear();
        EventsTaken?.Invoke();
    }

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
        Gamepad.ReleaseAll();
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

        Gamepad.Update();
        foreach (var axis in _axes)
            axis.Update(this, unscaledDeltaTime);

        UpdateTouches();
    }

    private void Apply(in InputEvent inputEvent)
    {
        switch (inputEvent.Kind)
        {
            case InputEventKind.KeyDown:
                Press(inputEvent.Key);
                break;
            case InputEventKind.KeyUp:
                Release(inputEvent.Key);
                break;
            case InputEventKind.MouseDown:
                Press(MouseButtonKey(inputEvent.Code));
                break;
            case InputEventKind.MouseUp:
                Release(MouseButtonKey(inputEvent.Code));
                break;
            case InputEventKind.MouseMove:
                if (_hasMousePosition && Vector2.Distance(inputEvent.Position, _rawMousePosition) > DeliberateMouseMove)
                    GamepadInUse = false;
                SetMousePosition(inputEvent.Position);
                break;
            case InputEventKind.Wheel:
                AddScroll(inputEvent.Value);
                GamepadInUse = false;
                break;
            case InputEventKind.TouchDown:
            case InputEventKind.TouchMove:
                SetTouch(inputEvent.Code, inputEvent.Position);
                GamepadInUse = false;
                break;
            case InputEventKind.TouchUp:
                ReleaseTouch(inputEvent.Code);
                break;
            case InputEventKind.PadButtonDown:
                Gamepad.Connected = true;
                _padPressedInBatch[inputEvent.Code] = true;
                _padReleaseNextFrame[inputEvent.Code] = false;
                Gamepad.SetButton(inputEvent.Button, true);
                GamepadInUse = true;
                break;
            case InputEventKind.PadButtonUp:
                if (_padPressedInBatch[inputEvent.Code])
                    _padReleaseNextFrame[inputEvent.Code] = true;
                else
                    Gamepad.SetButton(inputEvent.Button, false);
                break;
            case InputEventKind.PadAxis:
                Gamepad.Connected = true;
                Gamepad.SetAxis(inputEvent.Axis, inputEvent.Value);
                if (GamepadState.IsDeliberate(inputEvent.Axis, inputEvent.Value))
                    GamepadInUse = true;
                break;
        }
    }

    private void Press(Key key)
    {
        _pressedInBatch[(int)key] = true;
        _releaseNextFrame[(int)key] = false;
        _rawHeld[(int)key] = true;
        GamepadInUse = false;
    }

    private void Release(Key key)
    {
        if (_pressedInBatch[(int)key])
            _releaseNextFrame[(int)key] = true;
        else
            _rawHeld[(int)key] = false;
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
