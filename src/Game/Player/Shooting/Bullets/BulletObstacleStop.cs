using System.Numerics;
using Engine.Physics;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// Stops a bullet at the first solid obstacle on its way (the level's ground and walls): each
/// physics step's travel is probed with a ray, and a step that would reach an obstacle ends on its
/// surface. The bullet then lingers there for one step, so that an enemy pressed against the wall
/// still takes the hit, before it bursts on the surface.
/// </summary>
public sealed class BulletObstacleStop
{
    private const float StartProbeRadius = 0.01f;

    private readonly int _obstacleMask;

    /// <param name="obstacleMask">The layers that stop bullets; nothing with an empty mask.</param>
    public BulletObstacleStop(int obstacleMask)
    {
        _obstacleMask = obstacleMask;
    }

    /// <summary>The bullet has reached an obstacle and ends its flight at <see cref="Point"/>.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Where the bullet met the obstacle.</summary>
    public Vector3 Point { get; private set; }

    public void Reset() => IsStopped = false;

    /// <summary>
    /// Starts a flight at the point: a bullet that leaves a muzzle already inside a wall (the
    /// shooter pressed against it) has met the wall where it starts.
    /// </summary>
    public void Begin(Vector3 position)
    {
        IsStopped = _obstacleMask != 0 && Physics.CheckSphere(position, StartProbeRadius, _obstacleMask, QueryTriggerInteraction.Ignore);
        Point = position;
    }

    /// <summary>How far the bullet may travel this step: <paramref name="distance"/>, or less when an obstacle is in the way.</summary>
    public float ClampStep(Vector3 position, Vector3 direction, float distance)
    {
        if (_obstacleMask == 0 || distance <= 0f ||
            !Physics.Raycast(position, direction, out var hit, distance, _obstacleMask, QueryTriggerInteraction.Ignore))
            return distance;
        IsStopped = true;
        Point = hit.Point;
        return hit.Distance;
    }
}
