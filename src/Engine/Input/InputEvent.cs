using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One thing a device reported: a key or button going down or up, the pointer moving, the wheel
/// turning, a finger or a gamepad control changing. Positions are render pixels with the origin at
/// the bottom-left, like the rest of the input state.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, int Code, Vector2 Position, float Value)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, (int)key, default, 0f);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, (int)key, default, 0f);

    public static InputEvent MouseMove(Vector2 position) => new(InputEventKind.MouseMove, 0, position, 0f);

    public static InputEvent MouseDown(int button) => new(InputEventKind.MouseDown, button, default, 0f);

    public static InputEvent MouseUp(int button) => new(InputEventKind.MouseUp, button, default, 0f);

    public static InputEvent Wheel(float notches) => new(InputEventKind.Wheel, 0, default, notches);

    public static InputEvent TouchDown(int fingerId, Vector2 position) => new(InputEventKind.TouchDown, fingerId, position, 0f);

    public static InputEvent TouchMove(int fingerId, Vector2 position) => new(InputEventKind.TouchMove, fingerId, position, 0f);

    public static InputEvent TouchUp(int fingerId) => new(InputEventKind.TouchUp, fingerId, default, 0f);

    public static InputEvent PadButton(GamepadButton button, bool down) =>
        new(down ? InputEventKind.PadButtonDown : InputEventKind.PadButtonUp, (int)button, default, 0f);

    public static InputEvent PadAxis(GamepadAxis axis, float value) => new(InputEventKind.PadAxis, (int)axis, default, value);

    public Key Key => (Key)Code;

    public GamepadButton Button => (GamepadButton)Code;

    public GamepadAxis Axis => (GamepadAxis)Code;
}
