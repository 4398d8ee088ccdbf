using Engine.Core;
using Engine.Physics;
using Game.HealthSystem;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Makes the player something enemies go for and hit. Sits on the player's object; distances are
/// measured to the player's collider, and hits go to the other damageable on the player, if any.
/// The player is available while this component is active and enabled.
/// </summary>
public sealed class PlayerEnemyAttackTarget : Component, IEnemyAttackTarget
{
    private Collider? _collider;
    private IDamageable? _damageable;

    public Transform EnemyAttackTransform => Transform;

    public Collider? EnemyAttackCollider => _collider;

    public EnemyAttackTargetKind EnemyAttackTargetKind => EnemyAttackTargetKind.Player;

    public bool IsAvailableForEnemyAttack => IsActiveAndEnabled;

    public void TakeDamage(float damage) => _damageable?.TakeDamage(damage);

    protected override void Awake()
    {
        _collider = GetComponent<Collider>();
        foreach (var component in GameObject.Components)
        {
            if (component != this && component is IDamageable damageable)
            {
                _damageable = damageable;
                break;
            }
        }
    }
}
