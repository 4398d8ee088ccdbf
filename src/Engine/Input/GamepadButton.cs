namespace Engine.Input;

/// <summary>The buttons of a standard gamepad, named after the usual layout (A at the bottom of the right face).</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
