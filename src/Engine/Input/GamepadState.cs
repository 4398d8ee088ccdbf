namespace Engine.Input;

/// <summary>
/// The first gamepad's buttons (held, pressed this frame, released this frame) and analogue controls.
/// Stick values inside the dead zone read as 0, and the rest of the range is rescaled so that a
/// stick leaving the dead zone starts from 0 rather than jumping.
/// </summary>
public sealed class GamepadState
{
    public const float StickDeadZone = 0.2f;
    public const float TriggerPressThreshold = 0.5f;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] _rawHeld = new bool[ButtonCount];
    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _previous = new bool[ButtonCount];
    private readonly float[] _rawAxes = new float[AxisCount];
    private readonly float[] _axes = new float[AxisCount];

    public bool Connected { get; set; }

    public bool GetButton(GamepadButton button) => _held[(int)button];

    public bool GetButtonDown(GamepadButton button) => _held[(int)button] && !_previous[(int)button];

    public bool GetButtonUp(GamepadButton button) => !_held[(int)button] && _previous[(int)button];

    /// <summary>The control's value this frame, with the dead zone applied to the sticks.</summary>
    public float GetAxis(GamepadAxis axis) => _axes[(int)axis];

    internal void SetButton(GamepadButton button, bool held) => _rawHeld[(int)button] = held;

    internal void SetAxis(GamepadAxis axis, float value) => _rawAxes[(int)axis] = value;

    internal void ReleaseAll()
    {
        Array.Clear(_rawHeld);
        Array.Clear(_rawAxes);
    }

    internal void Update()
    {
        Array.Copy(_held, _previous, ButtonCount);
        Array.Copy(_rawHeld, _held, ButtonCount);
        for (var i = 0; i < AxisCount; i++)
            _axes[i] = IsStick((GamepadAxis)i) ? ApplyDeadZone(_rawAxes[i]) : Math.Clamp(_rawAxes[i], 0f, 1f);
    }

    /// <summary>Whether a value of the control is more than a resting hand's drift.</summary>
    internal static bool IsDeliberate(GamepadAxis axis, float value) =>
        IsStick(axis) ? MathF.Abs(value) > StickDeadZone : value > TriggerPressThreshold;

    private static bool IsStick(GamepadAxis axis) => axis is not (GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger);

    private static float ApplyDeadZone(float value)
    {
        var magnitude = MathF.Abs(value);
        if (magnitude <= StickDeadZone)
            return 0f;
        return MathF.Sign(value) * Math.Min(1f, (magnitude - StickDeadZone) / (1f - StickDeadZone));
    }
}
