using System.Diagnostics.CodeAnalysis;
using Engine.Physics;

namespace Game.EnemyAI;

/// <summary>Checks every enemy piece makes on an attack target before measuring or hitting it.</summary>
public static class EnemyAttackTargets
{
    /// <summary>The target exists and its transform's object has not been destroyed.</summary>
    public static bool HasTransform([NotNullWhen(true)] IEnemyAttackTarget? target) =>
        target != null && target.EnemyAttackTransform is { GameObject.IsDestroyed: false };

    public static bool IsAvailable([NotNullWhen(true)] IEnemyAttackTarget? target) =>
        target != null && target.IsAvailableForEnemyAttack;

    /// <summary>An available target that is not the player: a barricade, a turret or another obstacle.</summary>
    public static bool IsAvailableObstacle([NotNullWhen(true)] IEnemyAttackTarget? target) =>
        IsAvailable(target) && target.EnemyAttackTargetKind != EnemyAttackTargetKind.Player;

    /// <summary>The target a collider belongs to: on its object or one of its ancestors.</summary>
    public static IEnemyAttackTarget? FindOn(Collider? collider) =>
        collider is { IsDestroyed: false } ? collider.GetComponentInParent<IEnemyAttackTarget>() : null;
}
