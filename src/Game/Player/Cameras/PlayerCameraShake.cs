using System.Numerics;
using Engine.Mathematics;
using Engine.Timing;

namespace Game.Player.Cameras;

/// <summary>
/// A short noise shake of the camera (when the player is hit): it wobbles in the camera's plane
/// and fades out with the square of the time left.
/// </summary>
public sealed class PlayerCameraShake
{
    private const float MinDuration = 0.01f;
    private const float MinFrequency = 0.01f;
    private const float MaxSeed = 1000f;
    private const float VerticalSeedOffset = 17f;

    private float _duration;
    private float _timeLeft;
    private float _amplitude;
    /// <summary>The noise lattice repeats every 256 units; sampling within one period keeps float precision in long runs.</summary>
    private const double NoisePeriod = 256d;

    private float _frequency;
    private float _seed;

    public bool IsPlaying => _timeLeft > 0f;

    /// <summary>Starts (or restarts) a shake; a duration below 0.01 s plays for 0.01 s, a negative amplitude does not move.</summary>
    public void Play(float duration, float amplitude, float frequency)
    {
        _duration = MathF.Max(duration, MinDuration);
        _timeLeft = _duration;
        _amplitude = MathF.Max(amplitude, 0f);
        _frequency = MathF.Max(frequency, MinFrequency);
        _seed = RandomSource.Current.NextSingle() * MaxSeed;
    }

    /// <summary>This frame's offset along the camera's right and up directions; zero when idle.</summary>
    public Vector3 Evaluate(float deltaTime, Vector3 cameraRight, Vector3 cameraUp)
    {
        if (!IsPlaying)
            return Vector3.Zero;

        _timeLeft = MathF.Max(_timeLeft - deltaTime, 0f);
        var noiseTime = (float)(Time.TimeSinceStart * _frequency % NoisePeriod);
        var horizontal = Mathf.PerlinNoise(_seed, noiseTime);
        var vertical = Mathf.PerlinNoise(_seed + VerticalSeedOffset, noiseTime);
        var fade = _timeLeft / _duration;
        var strength = fade * fade * _amplitude;
        return strength * (cameraRight * (2f * horizontal - 1f) + cameraUp * (2f * vertical - 1f));
    }
}
