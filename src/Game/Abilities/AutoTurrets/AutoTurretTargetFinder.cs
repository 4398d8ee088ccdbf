/*
 * FindNearestTarget collects the colliders in the attack sphere, climbs from each to the target it
 * belongs to and keeps the closest one that is available. The buffer is reused by each search, so
 * a search allocates no array of its own.
 */
using Engine.Core;
using Engine.Physics;
using Game.HealthSystem;
using Game.Scenes;

namespace Game.Abilities.AutoTurrets;

/// <summary>Finds the nearest available turret target within the attack radius, into a fixed buffer.</summary>
public sealed class AutoTurretTargetFinder : Component
{
    /// <summary>
    /// The limit counts colliders, not targets: a target with three colliders in range takes three
    /// of the 30 places.
    /// </summary>
    public const int TargetBufferSize = 30;

    private readonly Collider?[] _colliders = new Collider?[TargetBufferSize];

    internal float AttackRadius { get; set; } = 8f;
    internal int TargetLayerMask { get; set; } = 1 << GameLayers.Enemy;
    internal QueryTriggerInteraction QueryTriggerInteraction { get; set; } = QueryTriggerInteraction.Collide;

    /// <summary>The available target whose aim point is nearest; the first found wins a tie.</summary>
    public IAutoTurretTarget? FindNearestTarget()
    {
        var origin = Transform.Position;
        var count = Physics.OverlapSphereNonAlloc(origin, AttackRadius, _colliders!, TargetLayerMask, QueryTriggerInteraction);
        IAutoTurretTarget? nearest = null;
        var nearestSqrDistance = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var candidate = _colliders[i] is { IsDestroyed: false } collider ? collider.GetComponentInParent<IAutoTurretTarget>() : null;
            if (candidate is not { IsAvailableForAutoTurret: true })
                continue;
            // The sphere is tested against colliders but the ranking uses aim points, so the
            // chosen aim point can lie a little beyond AttackRadius.
            var sqrDistance = System.Numerics.Vector3.DistanceSquared(candidate.AutoTurretAimPosition, origin);
            if (sqrDistance < nearestSqrDistance)
            {
                nearestSqrDistance = sqrDistance;
                nearest = candidate;
            }
        }

        // Dropping the references keeps the buffer from holding on to colliders between searches.
        Array.Clear(_colliders, 0, count);
        return nearest;
    }
}
