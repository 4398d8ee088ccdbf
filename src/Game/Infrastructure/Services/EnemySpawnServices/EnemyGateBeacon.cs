using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>
/// The lamp over a gate flares up whenever an enemy comes in through it and settles back within a
/// second, so the player's eye goes to where the next enemy appears.
/// </summary>
public sealed class EnemyGateBeacon : Component
{
    /// <summary>How many times brighter the lamp shines at the start of a flare.</summary>
    public const float FlareStrength = 3f;

    /// <summary>Seconds a flare takes to settle back to the lamp's own brightness.</summary>
    public const float FlareDuration = 0.9f;

    private EnemyWaveSpawnZone? _subscribedZone;
    private float _baseIntensity;
    private float _flareLeft;

    internal EnemyWaveSpawnZone? Zone { get; set; }

    internal Light? Lamp { get; set; }

    protected override void OnEnable()
    {
        if (Lamp != null)
            _baseIntensity = Lamp.Intensity;
        if (Zone is not { IsDestroyed: false })
            return;
        _subscribedZone = Zone;
        _subscribedZone.PositionTaken += Flare;
    }

    protected override void OnDisable()
    {
        if (_subscribedZone != null)
            _subscribedZone.PositionTaken -= Flare;
        _subscribedZone = null;
        _flareLeft = 0f;
        if (Lamp != null)
            Lamp.Intensity = _baseIntensity;
    }

    protected override void Update()
    {
        if (_flareLeft <= 0f || Lamp == null)
            return;
        _flareLeft = MathF.Max(0f, _flareLeft - Time.DeltaTime);
        Lamp.Intensity = _baseIntensity * (1f + (FlareStrength - 1f) * (_flareLeft / FlareDuration));
    }

    private void Flare()
    {
        _flareLeft = FlareDuration;
        if (Lamp != null)
            Lamp.Intensity = _baseIntensity * FlareStrength;
    }
}
