using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Effects;
using Engine.Mathematics;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// The burst played where a bullet hurts an enemy: copies of one effect template, pooled per
/// running game and shared by every bullet that names it, facing back along the bullet's flight.
/// </summary>
public sealed class BulletImpactEffect
{
    private const int WarmUpCount = 6;

    private readonly ConditionalWeakTable<Runtime, EffectPool> _pools = new();
    private readonly ConditionalWeakTable<Runtime, EffectPool>.CreateValueCallback _createPool;

    public BulletImpactEffect(Prefab template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Template = template;
        _createPool = _ => new EffectPool(Template, WarmUpCount);
    }

    public Prefab Template { get; }

    /// <summary>Builds the running game's pool of copies now rather than at the first hit.</summary>
    public void WarmUp()
    {
        var runtime = Runtime.Current;
        if (runtime != null)
            _pools.GetValue(runtime, _createPool);
    }

    /// <summary>Plays a copy at the point; nothing outside a running game.</summary>
    public void Play(Vector3 point, Vector3 flightDirection)
    {
        var runtime = Runtime.Current;
        if (runtime == null)
            return;
        var rotation = flightDirection.LengthSquared() > 1e-8f ? Rotations.LookRotation(-flightDirection) : Quaternion.Identity;
        _pools.GetValue(runtime, _createPool).Play(point, rotation);
    }
}
