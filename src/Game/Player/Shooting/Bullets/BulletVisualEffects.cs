using Engine.Effects;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// The bullet's trails and particle effects: restyled, cleared and started at the start of every
/// flight, so a reused bullet never streaks from where it last was, and stopped and cleared when it
/// returns. Each trail's authored colours and width are cached once.
/// </summary>
public sealed class BulletVisualEffects
{
    private readonly BulletVisualEffectSettings? _settings;
    private readonly TrailRenderer[] _trailRenderers;
    private readonly ParticleSystem[] _particleSystems;
    private readonly BulletTrailGradient[] _baseTrailGradients;
    private readonly float[] _baseTrailWidthMultipliers;

    public BulletVisualEffects(IReadOnlyList<TrailRenderer> trailRenderers, IReadOnlyList<ParticleSystem> particleSystems,
        BulletVisualEffectSettings? settings)
    {
        _settings = settings;
        _trailRenderers = [.. trailRenderers];
        _particleSystems = [.. particleSystems];
        _baseTrailGradients = new BulletTrailGradient[_trailRenderers.Length];
        _baseTrailWidthMultipliers = new float[_trailRenderers.Length];
        for (var i = 0; i < _trailRenderers.Length; i++)
        {
            _baseTrailGradients[i] = new BulletTrailGradient(_trailRenderers[i].Gradient);
            _baseTrailWidthMultipliers[i] = _trailRenderers[i].WidthMultiplier;
        }
    }

    public void Reset()
    {
        for (var i = 0; i < _trailRenderers.Length; i++)
        {
            var trail = _trailRenderers[i];
            ApplyTrailSettings(i, trail);
            trail.Clear();
            trail.Emitting = true;
        }

        foreach (var system in _particleSystems)
        {
            system.Stop(clear: true);
            system.Play();
        }
    }

    public void Stop()
    {
        foreach (var trail in _trailRenderers)
        {
            trail.Emitting = false;
            trail.Clear();
        }

        foreach (var system in _particleSystems)
            system.Stop(clear: true);
    }

    private void ApplyTrailSettings(int index, TrailRenderer trail)
    {
        if (_settings is not { OverrideTrail: true })
            return;
        trail.Gradient = _baseTrailGradients[index].Brighten(_settings.TrailTint, _settings.TrailBrightness, _settings.TrailAlphaMultiplier);
        trail.WidthMultiplier = _baseTrailWidthMultipliers[index] * _settings.TrailWidthMultiplier;
    }
}
