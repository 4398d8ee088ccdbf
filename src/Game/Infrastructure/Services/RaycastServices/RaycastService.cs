/*
 * Validates and normalizes a ray, asks the physics world for a hit, then looks up the requested
 * component on the struck collider.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Infrastructure.Services.RaycastServices;

/// <summary>Casts rays into the physics world and looks for a component on the hit collider's object.</summary>
public sealed class RaycastService : IRaycastService
{
    /// <summary>
    /// Compared with a squared length, so directions shorter than about 0.00001 count as zero.
    /// </summary>
    private const float MinDirectionSqrMagnitude = 1e-10f;

    public bool TryRaycast<T>(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, [NotNullWhen(true)] out T? component)
        where T : class
    {
        hit = default;
        component = null;
        if (maxDistance <= 0f || direction.LengthSquared() < MinDirectionSqrMagnitude)
            return false;

        var unitDirection = Vectors.NormalizeSafe(direction);
        if (!Physics.Raycast(origin, unitDirection, out hit, maxDistance) || hit.Collider == null)
            return false;
        // Without a T the answer is false, yet hit still describes the struck collider.
        component = hit.Collider.GetComponent<T>();
        return component != null;
    }
}
