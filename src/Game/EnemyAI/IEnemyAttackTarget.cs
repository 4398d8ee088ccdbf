using Engine.Core;
using Engine.Physics;
using Game.HealthSystem;

namespace Game.EnemyAI;

/// <summary>
/// Something enemies may walk to and hit: the player, a barricade or a turret. Enemies find it
/// from a collider by looking on the collider's object and its ancestors.
/// </summary>
public interface IEnemyAttackTarget : IDamageable
{
    /// <summary>Where the target is; every distance test needs it.</summary>
    Transform EnemyAttackTransform { get; }

    /// <summary>When present, distances are measured to its closest point rather than to the transform.</summary>
    Collider? EnemyAttackCollider { get; }

    EnemyAttackTargetKind EnemyAttackTargetKind { get; }

    /// <summary>Whether it may be selected and damaged now.</summary>
    bool IsAvailableForEnemyAttack { get; }
}
