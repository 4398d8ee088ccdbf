/*
 * Awake gathers the particle systems, lights, flashes and rings below the object once, and Play
 * restarts them together. Update then polls the systems and rings each frame and raises Finished
 * when none is left alive. The listener is expected to unsubscribe and return the effect to its
 * pool, as Landmine does.
 */
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;

namespace Game.Abilities.Landmines;

/// <summary>
/// The pooled blast of a landmine: every particle system below it plays from the start, flashes
/// and rings play with it, and <see cref="Finished"/> is raised once nothing is left alive. With
/// real-time lights switched off (for weak devices) its lights stay dark.
/// </summary>
public sealed class LandmineExplosionEffect : Component
{
    private readonly List<ParticleSystem> _particleSystems = new();
    private readonly List<Light> _lights = new();
    private readonly List<LightFlash> _flashes = new();
    private readonly List<ExplosionShockRing> _rings = new();
    private bool _isPlaying;

    public event Action<LandmineExplosionEffect>? Finished;

    internal bool DisableRealtimeLights { get; set; } = true;

    public bool IsPlaying => _isPlaying;

    public void Play()
    {
        _isPlaying = false;
        foreach (var system in _particleSystems)
        {
            // Clearing first removes particles left from an earlier blast, so a reused effect
            // starts empty.
            system.Stop(clear: true);
            system.Play();
        }

        if (!DisableRealtimeLights)
        {
            foreach (var flash in _flashes)
                flash.Play();
        }

        foreach (var ring in _rings)
            ring.Play();
        _isPlaying = true;
    }

    /// <summary>
    /// Stops the blast without raising Finished, so an effect disabled halfway sends no notice to
    /// its listener.
    /// </summary>
    public void Dispose()
    {
        _isPlaying = false;
        foreach (var system in _particleSystems)
            system.Stop(clear: true);
    }

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(_particleSystems, includeInactive: true);
        GameObject.GetComponentsInChildren(_lights, includeInactive: true);
        GameObject.GetComponentsInChildren(_flashes, includeInactive: true);
        GameObject.GetComponentsInChildren(_rings, includeInactive: true);
        // Lights are darkened only here, so the setting must be in place before Awake; Play reads
        // it again for the flashes.
        if (DisableRealtimeLights)
        {
            foreach (var light in _lights)
                light.Enabled = false;
        }
    }

    protected override void Update()
    {
        if (!_isPlaying || IsAnyAlive())
            return;
        // Cleared before the event, so it is raised once per Play and a handler that plays the
        // effect again is not overruled.
        _isPlaying = false;
        Finished?.Invoke(this);
    }

    protected override void OnDisable() => Dispose();

    /// <summary>
    /// Flashes are not asked, so one that outlasts the particles and rings does not delay Finished;
    /// with neither systems nor rings the effect finishes at its first Update.
    /// </summary>
    private bool IsAnyAlive()
    {
        foreach (var system in _particleSystems)
        {
            if (system.IsAlive)
                return true;
        }

        foreach (var ring in _rings)
        {
            if (ring.IsPlaying)
                return true;
        }

        return false;
    }
}
