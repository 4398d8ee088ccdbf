using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a swept upright capsule met a collider: the point, the surface normal facing the capsule and the distance travelled.</summary>
internal readonly record struct CapsuleContact(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
