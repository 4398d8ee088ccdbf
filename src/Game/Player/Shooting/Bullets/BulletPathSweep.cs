using System.Numerics;
using Engine.Physics;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// Finds the enemy colliders a bullet meets along one physics step, nearest first, including one it
/// starts inside. The trigger alone only sees where the bullet ends a step, so a shot fired
/// point-blank from inside an enemy, or one crossing a thin enemy within a step, would pass
/// through unhurt. Reuses one hit buffer.
/// </summary>
public sealed class BulletPathSweep
{
    private const int HitsBufferSize = 8;

    private readonly RaycastHit[] _hits = new RaycastHit[HitsBufferSize];
    private readonly float _radius;
    private readonly int _layerMask;
    private int _count;

    /// <param name="enemyLayer">The enemy layer's index; -1 when there is none, and then nothing is ever met.</param>
    public BulletPathSweep(float radius, int enemyLayer)
    {
        _radius = radius;
        _layerMask = enemyLayer < 0 ? 0 : 1 << enemyLayer;
    }

    public int Count => _count;

    /// <summary>Sweeps the bullet's sphere from <paramref name="from"/> along the unit direction; answers how many colliders were met.</summary>
    public int Sweep(Vector3 from, Vector3 direction, float distance)
    {
        _count = _layerMask == 0 || distance <= 0f
            ? 0
            : Physics.SphereCastNonAlloc(from, _radius, direction, _hits, distance, _layerMask, QueryTriggerInteraction.Collide);
        return _count;
    }

    /// <summary>The collider met at the index of the last sweep, nearest first.</summary>
    public Collider? ColliderAt(int index) => index < _count ? _hits[index].Collider : null;
}
