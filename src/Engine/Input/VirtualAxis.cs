namespace Engine.Input;

/// <summary>
/// A keyboard axis that ramps towards -1, 0 or 1 like an engine's smoothed axes: it moves towards
/// the pressed direction at <see cref="Sensitivity"/> units per second, falls back to 0 at
/// <see cref="Gravity"/>, and snaps through 0 when the direction reverses. A gamepad stick bound to
/// the axis, when pushed out of its dead zone, gives its value directly (a stick is already analogue).
/// </summary>
public sealed class VirtualAxis
{
    public VirtualAxis(string name, Key negative, Key positive, Key alternativeNegative, Key alternativePositive)
    {
        Name = name;
        Negative = negative;
        Positive = positive;
        AlternativeNegative = alternativeNegative;
        AlternativePositive = alternativePositive;
    }

    public string Name { get; }

    public Key Negative { get; }

    public Key Positive { get; }

    public Key AlternativeNegative { get; }

    public Key AlternativePositive { get; }

    public float Sensitivity { get; init; } = 3f;

    public float Gravity { get; init; } = 3f;

    /// <summary>The gamepad control that also drives this axis, if any.</summary>
    public GamepadAxis? Stick { get; init; }

    public float Value { get; private set; }

    public float RawValue { get; private set; }

    internal void Update(InputState input, float deltaTime)
    {
        var raw = 0f;
        if (input.GetKey(Positive) || input.GetKey(AlternativePositive))
            raw += 1f;
        if (input.GetKey(Negative) || input.GetKey(AlternativeNegative))
            raw -= 1f;
        var stick = Stick is { } stickAxis ? input.Gamepad.GetAxis(stickAxis) : 0f;
        if (raw == 0f && stick != 0f)
        {
            RawValue = MathF.Sign(stick);
            Value = stick;
            return;
        }

        RawValue = raw;

        if (raw != 0f)
        {
            if (Value != 0f && MathF.Sign(Value) != MathF.Sign(raw))
                Value = 0f;
            Value = Math.Clamp(Value + raw * Sensitivity * deltaTime, -1f, 1f);
        }
        else
        {
            var step = Gravity * deltaTime;
            Value = MathF.Abs(Value) <= step ? 0f : Value - MathF.Sign(Value) * step;
        }
    }

    internal void Reset()
    {
        Value = 0f;
        RawValue = 0f;
    }
}
