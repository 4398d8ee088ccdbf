/*
 * Keeps one Jitter sphere matched to the transform: CreateShapes makes it with radius 1, then
 * Place sizes and poses it from the same world radius that ClosestPoint and ComputeBounds use.
 */
using System.Numerics;
using Engine.Geometry;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>A sphere collider; its radius grows with the largest axis of the transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private SphereShape? _shape;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Refresh();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Refresh();
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var center = Transform.TransformPoint(_center);
        // A capsule with coinciding ends is a sphere; a position inside it comes back unchanged.
        return ShapeMath.ClosestPointOnCapsule(position, center, center, WorldRadius);
    }

    /// <summary>
    /// Absolute values handle mirrored scales: radius 0.5 under scale (1, -3, 2) gives 1.5, and
    /// MinimumExtent is the floor.
    /// </summary>
    private float WorldRadius => MathF.Max(MathF.Abs(_radius) * ShapeMath.MaxComponent(Vector3.Abs(Transform.LossyScale)), MinimumExtent);

    private protected override void CreateShapes(List<RigidBodyShape> shapes)
    {
        _shape = new SphereShape(1f);
        shapes.Add(_shape);
    }

    /// <summary>
    /// CreateShapes must run first to set _shape; the result reports a changed radius, not a
    /// changed pose.
    /// </summary>
    private protected override bool Place(RigidBody body)
    {
        var radius = WorldRadius;
        var resized = IsResize(_shape!.Radius, radius);
        if (resized)
            _shape.Radius = radius;
        SetPose(body, Transform.TransformPoint(_center), Transform.Rotation);
        return resized;
    }

    private protected override Bounds ComputeBounds() => new(Transform.TransformPoint(_center), new Vector3(WorldRadius * 2f));
}
