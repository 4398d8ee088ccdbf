/*
 * Forwards static input queries from game code to the InputState of the current runtime. Nothing
 * is stored here, so key, axis and touch answers are those the latest InputState.Update left.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>The current runtime's input, for game code.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access, so a change of Runtime.Current takes effect at once; with none,
    /// queries throw instead of returning defaults.
    /// </summary>
    private static InputState State => Runtime.Current?.Input ?? throw new InvalidOperationException("No runtime is running.");

    public static Vector2 MousePosition => State.MousePosition;

    public static int TouchCount => State.TouchCount;

    public static bool MousePresent => State.MousePresent;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>
    /// The index is a place in this frame's touch list, below TouchCount, not a finger id.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static float GetAxis(string axisName) => State.GetAxis(axisName);

    public static float GetAxisRaw(string axisName) => State.GetAxisRaw(axisName);

    public static bool GamepadInUse => State.GamepadInUse;

    public static bool GetPadButton(GamepadButton button) => State.Gamepad.GetButton(button);

    public static bool GetPadButtonDown(GamepadButton button) => State.Gamepad.GetButtonDown(button);

    public static float GetPadAxis(GamepadAxis axis) => State.Gamepad.GetAxis(axis);
}
