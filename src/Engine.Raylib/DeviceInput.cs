using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reports what the window's keyboard, mouse, wheel, touch screen and first gamepad did since the
/// last frame as events in the engine's input queue. Positions become pixels of the render surface
/// with the origin at the bottom-left. In mobile mode the left mouse button and the pointer act as
/// finger 0 (unless a real touch screen is in use). A key or click pressed and let go between two
/// frames is still reported as a press followed by a release. Losing focus releases everything held.
/// </summary>
internal sealed class DeviceInput
{
    private const int MaxTouches = 10;
    private const int RaylibKeyCodes = 512;
    private const int MouseButtons = 3;
    private const int MouseFinger = 0;
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly bool _mobile;
    private readonly KeyboardKey[] _keyboardKeys;
    private readonly int[] _keyIndexByRaylibKey;
    private readonly bool[] _tapped;
    private readonly bool[] _keyDown;
    private readonly bool[] _mouseDown = new bool[MouseButtons];
    private readonly int[] _heldTouchIds = new int[MaxTouches];
    private readonly int[] _currentTouchIds = new int[MaxTouches];
    private readonly GamepadReader _gamepad = new();
    private int _heldTouchCount;
    private bool _mouseFingerDown;
    private Vector2 _mouseFingerPosition;
    private Vector2? _lastMouse;
    private bool _focused = true;

    public DeviceInput(bool mobile)
    {
        _mobile = mobile;
        _keyboardKeys = new KeyboardKey[Keys.Length];
        _tapped = new bool[Keys.Length];
        _keyDown = new bool[Keys.Length];
        for (var i = 0; i < Keys.Length; i++)
            _keyboardKeys[i] = KeyMap.ToRaylib(Keys[i]);
        _keyIndexByRaylibKey = new int[RaylibKeyCodes];
        Array.Fill(_keyIndexByRaylibKey, -1);
        for (var i = 0; i < Keys.Length; i++)
        {
            if (_keyboardKeys[i] != KeyboardKey.Null)
                _keyIndexByRaylibKey[(int)_keyboardKeys[i]] = i;
        }
    }

    /// <summary>Whether the key went down since the previous frame (taps included), as last read.</summary>
    public bool WasPressed(Key key) => _tapped[(int)key];

    public void Read(InputState input, int renderWidth, int renderHeight)
    {
        input.MousePresent = !_mobile;
        Array.Clear(_tapped);
        var focused = RaylibApi.IsWindowFocused();
        if (!focused)
        {
            if (_focused)
                LoseFocus(input);
            _focused = false;
            return;
        }

        _focused = true;
        ReadKeys(input);
        _gamepad.Read(input);

        var scale = new Vector2(
            RaylibApi.GetScreenWidth() > 0 ? (float)renderWidth / RaylibApi.GetScreenWidth() : 1f,
            RaylibApi.GetScreenHeight() > 0 ? (float)renderHeight / RaylibApi.GetScreenHeight() : 1f);
        var mouse = ToEngine(RaylibApi.GetMousePosition(), scale, renderHeight);
        if (_lastMouse != mouse)
        {
            input.Enqueue(InputEvent.MouseMove(mouse));
            _lastMouse = mouse;
        }

        var wheel = RaylibApi.GetMouseWheelMove();
        if (wheel != 0f)
            input.Enqueue(InputEvent.Wheel(wheel));

        var realTouches = ReadTouches(input, scale, renderHeight);
        if (_mobile)
            FeedMouseFinger(input, mouse, realTouches == 0);
        else
            FeedMouseButtons(input);
    }

    private void LoseFocus(InputState input)
    {
        input.ReleaseAll();
        Array.Clear(_keyDown);
        Array.Clear(_mouseDown);
        _gamepad.Forget();
        _mouseFingerDown = false;
        _heldTouchCount = 0;
    }

    private void ReadKeys(InputState input)
    {
        // Raylib queues every key pressed since the last frame, including ones already let go.
        for (var code = RaylibApi.GetKeyPressed(); code != 0; code = RaylibApi.GetKeyPressed())
        {
            if (code > 0 && code < _keyIndexByRaylibKey.Length && _keyIndexByRaylibKey[code] >= 0)
                _tapped[_keyIndexByRaylibKey[code]] = true;
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            if (_keyboardKeys[i] == KeyboardKey.Null)
                continue;
            var down = RaylibApi.IsKeyDown(_keyboardKeys[i]);
            ReportButton(input, InputEvent.KeyDown(Keys[i]), InputEvent.KeyUp(Keys[i]), ref _keyDown[i], down, _tapped[i]);
        }
    }

    /// <summary>Reports a change of a key or button; a tap that came and went between frames becomes a press and a release.</summary>
    private static void ReportButton(InputState input, InputEvent pressed, InputEvent released, ref bool wasDown, bool down, bool tapped)
    {
        if (down && !wasDown)
        {
            input.Enqueue(pressed);
        }
        else if (!down && wasDown)
        {
            input.Enqueue(released);
        }
        else if (!down && tapped)
        {
            input.Enqueue(pressed);
            input.Enqueue(released);
        }

        wasDown = down;
    }

    private static Vector2 ToEngine(Vector2 topLeftPoint, Vector2 scale, int renderHeight) =>
        new(topLeftPoint.X * scale.X, renderHeight - topLeftPoint.Y * scale.Y);

    /// <summary>
    /// Raylib keeps only each button's latest state, so a click whose press and release both came
    /// between two frames (a touchpad tap) leaves no trace there; its gesture detector still sees the
    /// press as a tap, which recovers such clicks of the primary button.
    /// </summary>
    private static bool PrimaryTappedBetweenFrames() => RaylibApi.IsGestureDetected(Gesture.Tap);

    private void FeedMouseButtons(InputState input)
    {
        for (var button = 0; button < MouseButtons; button++)
        {
            var down = RaylibApi.IsMouseButtonDown((MouseButton)button);
            var tapped = button == 0 && PrimaryTappedBetweenFrames();
            ReportButton(input, InputEvent.MouseDown(button), InputEvent.MouseUp(button), ref _mouseDown[button], down, tapped);
        }
    }

    private void FeedMouseFinger(InputState input, Vector2 mouse, bool allowed)
    {
        var down = allowed && RaylibApi.IsMouseButtonDown(MouseButton.Left);
        if (down && !_mouseFingerDown)
        {
            input.Enqueue(InputEvent.TouchDown(MouseFinger, mouse));
        }
        else if (down && mouse != _mouseFingerPosition)
        {
            input.Enqueue(InputEvent.TouchMove(MouseFinger, mouse));
        }
        else if (!down && _mouseFingerDown)
        {
            input.Enqueue(InputEvent.TouchUp(MouseFinger));
        }
        else if (!down && allowed && PrimaryTappedBetweenFrames())
        {
            input.Enqueue(InputEvent.TouchDown(MouseFinger, mouse));
            input.Enqueue(InputEvent.TouchUp(MouseFinger));
        }

        _mouseFingerDown = down;
        _mouseFingerPosition = mouse;
    }

    /// <summary>Reports the touch screen's fingers and lifts those that are gone; returns how many are down.</summary>
    private int ReadTouches(InputState input, Vector2 scale, int renderHeight)
    {
        var count = Math.Min(RaylibApi.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < count; i++)
        {
            var id = RaylibApi.GetTouchPointId(i);
            _currentTouchIds[i] = id;
            var position = ToEngine(RaylibApi.GetTouchPosition(i), scale, renderHeight);
            var known = Array.IndexOf(_heldTouchIds, id, 0, _heldTouchCount) >= 0;
            input.Enqueue(known ? InputEvent.TouchMove(id, position) : InputEvent.TouchDown(id, position));
        }

        for (var i = 0; i < _heldTouchCount; i++)
        {
            if (Array.IndexOf(_currentTouchIds, _heldTouchIds[i], 0, count) < 0)
                input.Enqueue(InputEvent.TouchUp(_heldTouchIds[i]));
        }

        Array.Copy(_currentTouchIds, _heldTouchIds, count);
        _heldTouchCount = count;
        return count;
    }
}
