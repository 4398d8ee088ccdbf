using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Effects;

/// <summary>
/// The live effects of one runtime: every enabled particle system, trail and light flash, and the
/// effect pools. Once a frame, after the late updates, it advances them by the frame's scaled
/// time (a time scale of 0 freezes them) and lets the pools take back finished instances. The
/// renderer reads the same lists to draw.
/// </summary>
public sealed class EffectsSystem
{
    private static readonly ConditionalWeakTable<Runtime, EffectsSystem> Systems = new();
    private readonly Runtime _runtime;
    private readonly List<EffectPool> _pools = new();

    private EffectsSystem(Runtime runtime)
    {
        _runtime = runtime;
        runtime.LateUpdated += Tick;
    }

    internal EffectList<ParticleSystem> ParticleSystems { get; } = new();

    internal EffectList<TrailRenderer> Trails { get; } = new();

    internal EffectList<LightFlash> Flashes { get; } = new();

    public int ParticleSystemCount => ParticleSystems.Count;

    public int TrailCount => Trails.Count;

    /// <summary>Pooled flash lights for <see cref="LightFlash.Play(Vector3, Engine.Rendering.Color, float, float, float)"/>.</summary>
    internal LightFlashPool FlashPool { get; } = new();

    public static EffectsSystem For(Runtime runtime) => Systems.GetValue(runtime, static r => new EffectsSystem(r));

    internal void Add(ParticleSystem system) => ParticleSystems.Add(system);

    internal void Remove(ParticleSystem system) => ParticleSystems.Remove(system);

    internal void Add(TrailRenderer trail) => Trails.Add(trail);

    internal void Remove(TrailRenderer trail) => Trails.Remove(trail);

    internal void Add(LightFlash flash) => Flashes.Add(flash);

    internal void Remove(LightFlash flash) => Flashes.Remove(flash);

    internal void Add(EffectPool pool) => _pools.Add(pool);

    internal void Remove(EffectPool pool) => _pools.Remove(pool);

    private void Tick()
    {
        var deltaTime = _runtime.Time.FrameDeltaTime;
        for (var i = ParticleSystems.Count - 1; i >= 0; i--)
            Run(ParticleSystems[i], deltaTime, static (s, dt) => s.Simulate(dt));
        for (var i = Trails.Count - 1; i >= 0; i--)
            Run(Trails[i], deltaTime, static (t, dt) => t.Advance(dt));
        for (var i = Flashes.Count - 1; i >= 0; i--)
            Run(Flashes[i], deltaTime, static (f, dt) => f.Advance(dt));
        for (var i = _pools.Count - 1; i >= 0; i--)
            _pools[i].ReturnFinished();
    }

    private static void Run<T>(T effect, float deltaTime, Action<T, float> step) where T : Component
    {
        try
        {
            step(effect, deltaTime);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{typeof(T).Name} on {effect.Name}");
        }
    }
}
