using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Copies the window's keyboard, mouse, wheel and touch state into the engine's input state once a
/// frame. Positions become pixels of the render surface with the origin at the bottom-left. In mobile
/// mode the left mouse button and the pointer act as finger 0 (unless a real touch screen is in use).
/// A key tapped and let go within one frame still counts as held for that frame. Losing focus
/// releases everything held.
/// </summary>
internal sealed class DeviceInput
{
    private const int MaxTouches = 10;
    private const int RaylibKeyCodes = 512;
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly bool _mobile;
    private readonly KeyboardKey[] _keyboardKeys;
    private readonly int[] _keyIndexByRaylibKey;
    private readonly bool[] _tapped;
    private readonly int[] _heldTouchIds = new int[MaxTouches];
    private readonly int[] _currentTouchIds = new int[MaxTouches];
    private int _heldTouchCount;
    private bool _mouseFingerDown;
    private bool _focused = true;

    public DeviceInput(bool mobile)
    {
        _mobile = mobile;
        _keyboardKeys = new KeyboardKey[Keys.Length];
        _tapped = new bool[Keys.Length];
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
            {
                input.ReleaseAll();
                _mouseFingerDown = false;
                _heldTouchCount = 0;
            }

            _focused = false;
            return;
        }

        _focused = true;
        ReadTappedKeys();
        for (var i = 0; i < Keys.Length; i++)
        {
            if (_keyboardKeys[i] != KeyboardKey.Null)
                input.SetKey(Keys[i], _tapped[i] || RaylibApi.IsKeyDown(_keyboardKeys[i]));
        }

        var scale = new Vector2(
            RaylibApi.GetScreenWidth() > 0 ? (float)renderWidth / RaylibApi.GetScreenWidth() : 1f,
            RaylibApi.GetScreenHeight() > 0 ? (float)renderHeight / RaylibApi.GetScreenHeight() : 1f);
        var mouse = ToEngine(RaylibApi.GetMousePosition(), scale, renderHeight);
        input.SetMousePosition(mouse);
        input.AddScroll(RaylibApi.GetMouseWheelMove());

        var realTouches = ReadTouches(input, scale, renderHeight);
        if (_mobile)
            FeedMouseFinger(input, mouse, realTouches == 0);
        else
            FeedMouseButtons(input);
    }

    /// <summary>Marks the keys raylib queued as pressed since the last frame, including ones already let go.</summary>
    private void ReadTappedKeys()
    {
        for (var code = RaylibApi.GetKeyPressed(); code != 0; code = RaylibApi.GetKeyPressed())
        {
            if (code > 0 && code < _keyIndexByRaylibKey.Length && _keyIndexByRaylibKey[code] >= 0)
                _tapped[_keyIndexByRaylibKey[code]] = true;
        }
    }

    private static Vector2 ToEngine(Vector2 topLeftPoint, Vector2 scale, int renderHeight) =>
        new(topLeftPoint.X * scale.X, renderHeight - topLeftPoint.Y * scale.Y);

    private static void FeedMouseButtons(InputState input)
    {
        input.SetMouseButton(0, RaylibApi.IsMouseButtonDown(MouseButton.Left));
        input.SetMouseButton(1, RaylibApi.IsMouseButtonDown(MouseButton.Right));
        input.SetMouseButton(2, RaylibApi.IsMouseButtonDown(MouseButton.Middle));
    }

    private void FeedMouseFinger(InputState input, Vector2 mouse, bool allowed)
    {
        var down = allowed && RaylibApi.IsMouseButtonDown(MouseButton.Left);
        if (down)
            input.SetTouch(0, mouse);
        else if (_mouseFingerDown)
            input.ReleaseTouch(0);
        _mouseFingerDown = down;
    }

    /// <summary>Feeds the touch screen's fingers and lifts those that are gone; returns how many are down.</summary>
    private int ReadTouches(InputState input, Vector2 scale, int renderHeight)
    {
        var count = Math.Min(RaylibApi.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < count; i++)
        {
            var id = RaylibApi.GetTouchPointId(i);
            _currentTouchIds[i] = id;
            input.SetTouch(id, ToEngine(RaylibApi.GetTouchPosition(i), scale, renderHeight));
        }

        for (var i = 0; i < _heldTouchCount; i++)
        {
            if (Array.IndexOf(_currentTouchIds, _heldTouchIds[i], 0, count) < 0)
                input.ReleaseTouch(_heldTouchIds[i]);
        }

        Array.Copy(_currentTouchIds, _heldTouchIds, count);
        _heldTouchCount = count;
        return count;
    }
}
