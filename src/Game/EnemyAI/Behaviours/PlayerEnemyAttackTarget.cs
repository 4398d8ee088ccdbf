using Engine.Core;
using Engine.Physics;
using Game.HealthSystem;
using Game.Player.Death;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Makes the player something enemies go for and hit. Sits on the player's object; distances are
/// measured to the player's collider, and hits go to the other damageable on the player (its health
/// view). The player is available while this component is active and enabled and the player is not dead.
/// </summary>
public sealed class PlayerEnemyAttackTarget : Component, IEnemyAttackTarget
{
    private Collider? _collider;
    private PlayerDeath? _death;

    public Transform EnemyAttackTransform => Transform;

    public Collider? EnemyAttackCollider => _collider is { IsDestroyed: false } ? _collider : _collider = GetComponent<Collider>();

    public EnemyAttackTargetKind EnemyAttackTargetKind => EnemyAttackTargetKind.Player;

    public bool IsAvailableForEnemyAttack => IsActiveAndEnabled && !IsPlayerDead;

    public void TakeDamage(float damage)
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] != this && !components[i].IsDestroyed && components[i] is IDamageable damageable)
            {
                damageable.TakeDamage(damage);
                return;
            }
        }
    }

    private bool IsPlayerDead => (_death is { IsDestroyed: false } ? _death : _death = GetComponent<PlayerDeath>()) is { IsDead: true };
}
