using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Physics;

namespace Game.Infrastructure.Services.RaycastServices;

/// <summary>A ray query that answers with a component of the object it hits.</summary>
public interface IRaycastService
{
    /// <summary>
    /// Casts a ray against the default ray layers; true when it hits a collider whose object carries a
    /// <typeparamref name="T"/>. A zero direction or a distance of 0 or less hits nothing.
    /// </summary>
    bool TryRaycast<T>(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, [NotNullWhen(true)] out T? component)
        where T : class;
}
