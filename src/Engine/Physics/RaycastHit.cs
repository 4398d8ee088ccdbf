using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>One hit of a ray, sphere or capsule query. The default value (no hit) has no collider.</summary>
public struct RaycastHit
{
    /// <summary>The world point of contact; the zero vector for a sweep that started overlapping.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The surface normal at the contact, facing the query.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>How far the ray or shape travelled to the contact.</summary>
    public float Distance { get; internal set; }

    public Collider Collider { get; internal set; }

    public readonly Transform Transform => Collider.Transform;

    public readonly GameObject GameObject => Collider.GameObject;

    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public override readonly string ToString() => $"RaycastHit({Collider}, point {Point}, normal {Normal}, distance {Distance})";
}
