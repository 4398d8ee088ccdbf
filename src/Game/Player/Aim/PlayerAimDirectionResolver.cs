using System.Numerics;
using Engine.Core;
using Engine.Geometry;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.HealthSystem;

namespace Game.Player.Aim;

/// <summary>
/// Turns the aim cursor into a shot: the ray from the camera through the cursor, and the direction
/// from the muzzle to whatever that ray hits first (the shooter's own colliders and triggers
/// skipped), or to its far point when it hits nothing. A target at the muzzle or behind it falls
/// back to the ray's direction, so a shot never goes backwards, except at an enemy: one standing
/// between the camera and the muzzle (crowding a player whose camera a wall has pushed in) shows
/// under the cursor, and the shot must go to it rather than into the ground. The ray cast reuses one buffer.
/// </summary>
public sealed class PlayerAimDirectionResolver
{
    public const float MinShootDirectionSqrMagnitude = 0.0001f;
    public const float MinForwardDirectionDot = 0f;
    private const float MinFallbackSqrMagnitude = 0.0001f;

    private readonly RaycastHit[] _hits;

    public PlayerAimDirectionResolver(int hitsBufferSize)
    {
        _hits = new RaycastHit[Math.Max(1, hitsBufferSize)];
    }

    /// <summary>The camera's ray through the screen point; an empty ray (zero origin and direction) without a camera.</summary>
    public Ray GetAimRay(Camera? playerCamera, Vector2 aimScreenPosition) =>
        playerCamera == null ? new Ray(Vector3.Zero, Vector3.Zero) : playerCamera.ScreenPointToRay(aimScreenPosition);

    /// <summary>The unit direction a shot from <paramref name="shootOrigin"/> takes to reach what the cursor aims at.</summary>
    public Vector3 GetShootDirection(Camera? playerCamera, Vector2 aimScreenPosition, Vector3 shootOrigin, Vector3 fallbackForward,
        Transform? owner, float aimDistance, int aimMask)
    {
        var aimRay = GetAimRay(playerCamera, aimScreenPosition);
        var fallback = Fallback(aimRay.Direction, fallbackForward);
        if (aimRay.Direction == Vector3.Zero)
            return fallback;

        var hit = TryGetClosestHit(aimRay, owner, aimDistance, aimMask, out var hitPoint, out var hitCollider);
        var targetPoint = hit ? hitPoint : aimRay.GetPoint(aimDistance);
        var direction = targetPoint - shootOrigin;
        if (direction.LengthSquared() <= MinShootDirectionSqrMagnitude)
            return fallback;
        direction = Vector3.Normalize(direction);
        var backwards = Vector3.Dot(direction, fallback) <= MinForwardDirectionDot;
        return backwards && !IsEnemy(hitCollider) ? fallback : direction;
    }

    private static Vector3 Fallback(Vector3 aimDirection, Vector3 fallbackForward)
    {
        if (aimDirection.LengthSquared() > MinFallbackSqrMagnitude)
            return Vector3.Normalize(aimDirection);
        if (fallbackForward.LengthSquared() > MinFallbackSqrMagnitude)
            return Vector3.Normalize(fallbackForward);
        return Vectors.Forward;
    }

    private static bool IsEnemy(Collider? collider) => collider != null && collider.GetComponentInParent<IPlayerBulletDamageable>() != null;

    /// <summary>The nearest buffered hit that is not on the owner; the first of equally near ones.</summary>
    private bool TryGetClosestHit(Ray aimRay, Transform? owner, float aimDistance, int aimMask, out Vector3 point, out Collider? collider)
    {
        var count = Physics.RaycastNonAlloc(aimRay, _hits, aimDistance, aimMask, QueryTriggerInteraction.Ignore);
        var found = false;
        var closest = float.PositiveInfinity;
        point = default;
        collider = null;
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (hit.Collider == null || (owner != null && hit.Collider.Transform.IsChildOf(owner)))
                continue;
            if (hit.Distance >= closest)
                continue;
            closest = hit.Distance;
            point = hit.Point;
            collider = hit.Collider;
            found = true;
        }

        return found;
    }
}
