namespace Engine.Effects;

/// <summary>A value picked anew for every particle between <see cref="Min"/> and <see cref="Max"/>; a single number converts to a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Lerp(float t) => Min + (Max - Min) * t;
}
