using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Player.Cameras;

/// <summary>
/// Keeps the camera out of the level: a sphere a little larger than the camera's near plane is
/// swept from a point known to be clear (the look point, itself pulled back towards the head when
/// a wall is at the shoulder) towards where the camera wants to be, and the camera stops where the
/// sphere first touches something. However near the wall, the camera is never placed inside it;
/// when that brings it close to the character, the character fades instead.
/// The character's own colliders (under the ignored roots) never count.
/// </summary>
public sealed class PlayerCameraCollisionResolver
{
    private const int MaxHits = 16;

    private readonly RaycastHit[] _hits = new RaycastHit[MaxHits];
    private readonly float _collisionRadius;
    private readonly int _collisionMask;

    public PlayerCameraCollisionResolver(float collisionRadius, int collisionMask)
    {
        _collisionRadius = collisionRadius;
        _collisionMask = collisionMask;
    }

    /// <param name="cameraDirection">Unit direction from the look point towards the camera.</param>
    public float ResolveDistance(Vector3 lookPoint, Vector3 cameraDirection, float desiredDistance, Transform? ignoredRoot,
        IReadOnlyList<Transform?> additionalIgnoredRoots) =>
        NearestClearDistance(lookPoint, cameraDirection, desiredDistance, ignoredRoot, additionalIgnoredRoots);

    /// <summary>The point on the way from <paramref name="from"/> (clear) to <paramref name="to"/> where the sphere first touches the level.</summary>
    public Vector3 KeepClear(Vector3 from, Vector3 to, Transform? ignoredRoot, IReadOnlyList<Transform?> additionalIgnoredRoots)
    {
        var offset = to - from;
        var length = offset.Length();
        if (length <= 1e-5f)
            return to;
        var direction = offset / length;
        return from + direction * NearestClearDistance(from, direction, length, ignoredRoot, additionalIgnoredRoots);
    }

    private float NearestClearDistance(Vector3 origin, Vector3 direction, float maxDistance, Transform? ignoredRoot,
        IReadOnlyList<Transform?> additionalIgnoredRoots)
    {
        if (maxDistance <= 0f)
            return maxDistance;
        var count = Physics.SphereCastNonAlloc(origin, _collisionRadius, direction, _hits, maxDistance, _collisionMask,
            QueryTriggerInteraction.Ignore);
        var distance = maxDistance;
        for (var i = 0; i < count; i++)
        {
            var collider = _hits[i].Collider;
            if (collider == null || IsIgnored(collider.Transform, ignoredRoot, additionalIgnoredRoots))
                continue;
            if (_hits[i].Distance < distance)
                distance = _hits[i].Distance;
        }

        return MathF.Max(distance, 0f);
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
