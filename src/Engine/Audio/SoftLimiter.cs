namespace Engine.Audio;

/// <summary>
/// Keeps the master below full scale: samples under the knee pass unchanged, louder ones bend
/// smoothly towards the ceiling instead of clipping.
/// </summary>
public static class SoftLimiter
{
    public const float Knee = 0.8f;
    public const float Ceiling = 0.98f;

    public static float Apply(float sample)
    {
        var magnitude = MathF.Abs(sample);
        if (magnitude <= Knee)
            return sample;
        const float headroom = Ceiling - Knee;
        var bent = Knee + headroom * MathF.Tanh((magnitude - Knee) / headroom);
        return MathF.CopySign(bent, sample);
    }
}
