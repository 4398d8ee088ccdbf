using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Player.Cameras;

/// <summary>
/// Pulls the camera in front of whatever lies between the look point and the wanted camera
/// position, by sweeping a sphere back from the look point. The character's own colliders (under
/// the ignored roots) never count, and the camera is never pulled nearer than the minimum distance.
/// </summary>
public sealed class PlayerCameraCollisionResolver
{
    private const int MaxHits = 16;

    private readonly RaycastHit[] _hits = new RaycastHit[MaxHits];
    private readonly float _collisionRadius;
    private readonly float _minCollisionDistance;
    private readonly int _collisionMask;

    public PlayerCameraCollisionResolver(float collisionRadius, float minCollisionDistance, int collisionMask)
    {
        _collisionRadius = collisionRadius;
        _minCollisionDistance = minCollisionDistance;
        _collisionMask = collisionMask;
    }

    /// <param name="cameraDirection">Unit direction from the look point towards the camera.</param>
    public float ResolveDistance(Vector3 lookPoint, Vector3 cameraDirection, float desiredDistance, Transform? ignoredRoot,
        IReadOnlyList<Transform?> additionalIgnoredRoots)
    {
        if (desiredDistance <= _minCollisionDistance)
            return desiredDistance;

        var count = Physics.SphereCastNonAlloc(lookPoint, _collisionRadius, cameraDirection, _hits, desiredDistance, _collisionMask,
            QueryTriggerInteraction.Ignore);
        var distance = desiredDistance;
        for (var i = 0; i < count; i++)
        {
            var collider = _hits[i].Collider;
            if (collider == null || IsIgnored(collider.Transform, ignoredRoot, additionalIgnoredRoots))
                continue;
            if (_hits[i].Distance < distance)
                distance = _hits[i].Distance;
        }

        return MathF.Max(distance, _minCollisionDistance);
    }

    private static bool IsIgnored(Transform transform, Transform? ignoredRoot, IReadOnlyList<Transform?> additionalIgnoredRoots)
    {
        if (ignoredRoot != null && transform.IsChildOf(ignoredRoot))
            return true;
        for (var i = 0; i < additionalIgnoredRoots.Count; i++)
        {
            var root = additionalIgnoredRoots[i];
            if (root != null && transform.IsChildOf(root))
                return true;
        }

        return false;
    }
}
