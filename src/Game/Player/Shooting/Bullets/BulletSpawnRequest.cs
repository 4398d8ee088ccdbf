using System.Numerics;
using Engine.Core;
using Game.HealthSystem;
using Game.Infrastructure.Spawners;
using Game.Player.Aim;

namespace Game.Player.Shooting.Bullets;

/// <summary>Everything one flight of a bullet needs, made fresh each time a bullet is fired.</summary>
public sealed record BulletSpawnRequest
{
    public BulletSpawnRequest(Vector3 direction, Spawner<Bullet>? spawner, Transform? owner, AimCursorFeedback? aimCursorFeedback,
        float damage, int layerOverride, IPlayerAutoAttackTarget? autoAttackTarget, float autoAttackHitDistance, bool useAutoAttackGuidance)
    {
        AutoAttackTarget = autoAttackTarget;
        AimCursorFeedback = aimCursorFeedback;
        Spawner = spawner;
        Owner = owner;
        Direction = direction;
        AutoAttackHitDistance = autoAttackHitDistance;
        Damage = damage;
        LayerOverride = layerOverride;
        UseAutoAttackGuidance = useAutoAttackGuidance;
    }

    /// <summary>The automatic attack's target, or none for a plain shot.</summary>
    public IPlayerAutoAttackTarget? AutoAttackTarget { get; }

    public AimCursorFeedback? AimCursorFeedback { get; }

    /// <summary>The pool the bullet came from and goes back to.</summary>
    public Spawner<Bullet>? Spawner { get; }

    /// <summary>The shooter, whose own colliders the bullet passes through.</summary>
    public Transform? Owner { get; }

    public Vector3 Direction { get; }

    /// <summary>How close to the target's aim point counts as reaching it.</summary>
    public float AutoAttackHitDistance { get; }

    public float Damage { get; }

    /// <summary>The layer the whole bullet renders on during the flight, or -1 to keep its own layers.</summary>
    public int LayerOverride { get; }

    /// <summary>Whether the bullet steers towards its target every physics step.</summary>
    public bool UseAutoAttackGuidance { get; }
}
