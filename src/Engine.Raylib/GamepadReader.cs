using Engine.Input;
using RaylibApi = Raylib_cs.Raylib;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Engine.Raylib;

/// <summary>
/// Turns the first connected gamepad into input events: a button going down or up, a stick or a
/// trigger moving noticeably. Sticks read up as positive and triggers as 0..1. Unplugging the pad
/// lets go of everything it held, and a pad plugged in mid-run is picked up on the next frame.
/// </summary>
internal sealed class GamepadReader
{
    private const int Pad = 0;
    private const float AxisChange = 0.01f;
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();
    private static readonly Input.GamepadAxis[] Axes = Enum.GetValues<Input.GamepadAxis>();

    private readonly bool[] _held = new bool[Buttons.Length];
    private readonly float[] _axes = new float[Axes.Length];
    private bool _connected;

    public void Read(InputState input)
    {
        var connected = RaylibApi.IsGamepadAvailable(Pad);
        if (connected != _connected)
        {
            input.Gamepad.Connected = connected;
            if (!connected)
                LetGo(input);
            _connected = connected;
        }

        if (!connected)
            return;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var held = RaylibApi.IsGamepadButtonDown(Pad, ToRaylib(Buttons[i]));
            if (held != _held[i])
                input.Enqueue(InputEvent.PadButton(Buttons[i], held));
            _held[i] = held;
        }

        for (var i = 0; i < Axes.Length; i++)
        {
            var value = ReadAxis(Axes[i]);
            if (MathF.Abs(value - _axes[i]) > AxisChange)
            {
                input.Enqueue(InputEvent.PadAxis(Axes[i], value));
                _axes[i] = value;
            }
        }
    }

    /// <summary>Forgets what the pad held without reporting it (the window lost focus and the input state let go already).</summary>
    public void Forget()
    {
        Array.Clear(_held);
        Array.Clear(_axes);
    }

    private void LetGo(InputState input)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (_held[i])
                input.Enqueue(InputEvent.PadButton(Buttons[i], false));
        }

        for (var i = 0; i < Axes.Length; i++)
        {
            if (_axes[i] != 0f)
                input.Enqueue(InputEvent.PadAxis(Axes[i], 0f));
        }

        Forget();
    }

    private static float ReadAxis(Input.GamepadAxis axis) => axis switch
    {
        Input.GamepadAxis.LeftX => RaylibApi.GetGamepadAxisMovement(Pad, RaylibAxis.LeftX),
        Input.GamepadAxis.LeftY => -RaylibApi.GetGamepadAxisMovement(Pad, RaylibAxis.LeftY),
        Input.GamepadAxis.RightX => RaylibApi.GetGamepadAxisMovement(Pad, RaylibAxis.RightX),
        Input.GamepadAxis.RightY => -RaylibApi.GetGamepadAxisMovement(Pad, RaylibAxis.RightY),
        Input.GamepadAxis.LeftTrigger => TriggerValue(RaylibApi.GetGamepadAxisMovement(Pad, RaylibAxis.LeftTrigger)),
        Input.GamepadAxis.RightTrigger => TriggerValue(RaylibApi.GetGamepadAxisMovement(Pad, RaylibAxis.RightTrigger)),
        _ => 0f,
    };

    // Raylib reports a trigger at rest as -1 and fully pulled as 1.
    private static float TriggerValue(float raw) => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);

    private static RaylibButton ToRaylib(GamepadButton button) => button switch
    {
        GamepadButton.A => RaylibButton.RightFaceDown,
        GamepadButton.B => RaylibButton.RightFaceRight,
        GamepadButton.X => RaylibButton.RightFaceLeft,
        GamepadButton.Y => RaylibButton.RightFaceUp,
        GamepadButton.LeftBumper => RaylibButton.LeftTrigger1,
        GamepadButton.RightBumper => RaylibButton.RightTrigger1,
        GamepadButton.Back => RaylibButton.MiddleLeft,
        GamepadButton.Start => RaylibButton.MiddleRight,
        GamepadButton.LeftStick => RaylibButton.LeftThumb,
        GamepadButton.RightStick => RaylibButton.RightThumb,
        GamepadButton.DpadUp => RaylibButton.LeftFaceUp,
        GamepadButton.DpadDown => RaylibButton.LeftFaceDown,
        GamepadButton.DpadLeft => RaylibButton.LeftFaceLeft,
        GamepadButton.DpadRight => RaylibButton.LeftFaceRight,
        _ => RaylibButton.Unknown,
    };
}
