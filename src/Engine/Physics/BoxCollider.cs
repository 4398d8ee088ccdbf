/*
 * Keeps one Jitter box in step with a transform and answers nearest-point and bounds queries from
 * the same world size. A setter stores its value and calls Refresh, which places the box again at
 * once while the collider is in the world. The base class runs CreateShapes before Place, so Place
 * can count on the shape being there.
 */
using System.Numerics;
using Engine.Geometry;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>A box collider: a size around a local center, scaled and turned with its transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private BoxShape? _shape;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Refresh();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Refresh();
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var rotation = Transform.Rotation;
        var center = Transform.TransformPoint(_center);
        var half = WorldSize * 0.5f;
        // The conjugate undoes the rotation, so the box is axis-aligned here and a clamp suffices;
        // a point inside comes back unchanged.
        var local = Vector3.Transform(position - center, Quaternion.Conjugate(rotation));
        var clamped = Vector3.Clamp(local, -half, half);
        return center + Vector3.Transform(clamped, rotation);
    }

    /// <summary>
    /// Mirrored scales count as positive: size (2, 0, 1) at scale (-3, 1, 1) gives (6, 0.0001, 1).
    /// </summary>
    private Vector3 WorldSize => Vector3.Max(Vector3.Abs(_size * Transform.LossyScale), new Vector3(MinimumExtent));

    private protected override void CreateShapes(List<RigidBodyShape> shapes)
    {
        _shape = new BoxShape(1f);
        shapes.Add(_shape);
    }

    private protected override bool Place(RigidBody body)
    {
        var size = WorldSize;
        Vector3 current = _shape!.Size;
        var resized = IsResize(current, size);
        if (resized)
            _shape.Size = size;
        SetPose(body, Transform.TransformPoint(_center), Transform.Rotation);
        return resized;
    }

    private protected override Bounds ComputeBounds() =>
        new(Transform.TransformPoint(_center), ShapeMath.RotatedExtents(Transform.Rotation, WorldSize * 0.5f) * 2f);
}
