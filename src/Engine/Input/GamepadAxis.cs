namespace Engine.Input;

/// <summary>The analogue controls of a gamepad: sticks in -1..1 (up is positive), triggers in 0..1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
