using Engine.Core;
using Engine.Physics;
using Game.HealthSystem;
using Game.Player.Aim;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// Decides whether a collider the bullet's trigger touches is a hit, and deals the damage when it
/// is: only enemy colliders (on the enemy layer themselves or below an object on it) that belong to
/// something a player bullet can hurt. The shooter's own colliders and other bullets never count;
/// neither do walls, which the bullet flies through.
/// </summary>
public sealed class BulletHitProcessor
{
    private readonly int _enemyLayer;
    private AimCursorFeedback? _aimCursorFeedback;
    private Transform? _owner;
    private float _damage;

    /// <param name="enemyLayer">The enemy layer's index; -1 when there is none, and then nothing is ever hit.</param>
    public BulletHitProcessor(int enemyLayer)
    {
        _enemyLayer = enemyLayer;
    }

    public void Initialize(float damage, Transform? owner, AimCursorFeedback? aimCursorFeedback)
    {
        _damage = damage;
        _owner = owner;
        _aimCursorFeedback = aimCursorFeedback;
    }

    /// <summary>Deals the damage to the nearest damageable above the collider and answers true when the collider is an enemy's.</summary>
    public bool TryHit(Collider? other)
    {
        if (other == null || IsOwners(other) || other.GetComponentInParent<Bullet>(includeInactive: true) != null || !IsOnEnemyLayer(other))
            return false;
        var damageable = other.GetComponentInParent<IPlayerBulletDamageable>();
        if (damageable == null)
            return false;
        damageable.TakeDamage(_damage);
        _aimCursorFeedback?.ShowEnemyHit();
        return true;
    }

    private bool IsOwners(Collider other) => _owner != null && other.Transform.IsChildOf(_owner);

    private bool IsOnEnemyLayer(Collider other)
    {
        if (_enemyLayer < 0)
            return false;
        for (var transform = other.Transform; transform != null; transform = transform.Parent)
        {
            if (transform.GameObject.Layer == _enemyLayer)
                return true;
        }

        return false;
    }
}
