/*
 * Derives a world-space capsule from local settings and a transform, then uses it to size the
 * Jitter shape, find nearest points and compute bounds. GetWorldSize is the common source of
 * radius and half length, and GetWorldSegment adds the position and direction of the straight
 * part, so queries agree with the placed shape. Setters go through Refresh, which places the shape
 * again at once while it is in the world.
 */
using System.Numerics;
using Engine.Geometry;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A capsule collider: a total height (caps included) along a local axis and a radius. The
/// height scales with that axis of the transform, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;
    private CapsuleShape? _shape;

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

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Refresh();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            Refresh();
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        GetWorldSegment(out var a, out var b, out var radius);
        return ShapeMath.ClosestPointOnCapsule(position, a, b, radius);
    }

    private protected override void CreateShapes(List<RigidBodyShape> shapes)
    {
        _shape = new CapsuleShape(1f, 1f);
        shapes.Add(_shape);
    }

    private protected override bool Place(RigidBody body)
    {
        GetWorldSize(out var radius, out var halfLength);
        var length = halfLength * 2f;
        // Returning true makes the base class update the tree proxies; on false it only refits
        // them, and only if SetPose changed the pose.
        var resized = IsResize(_shape!.Radius, radius) || IsResize(_shape.Length, length);
        if (resized)
        {
            _shape.Radius = radius;
            _shape.Length = length;
        }

        // The right-hand factor acts first: the capsule is laid along its local axis, then turned
        // with the transform.
        SetPose(body, Transform.TransformPoint(_center), Transform.Rotation * AxisRotation(_direction));
        return resized;
    }

    private protected override Bounds ComputeBounds()
    {
        GetWorldSegment(out var a, out var b, out var radius);
        var bounds = Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b));
        // Extents are half sizes, so this grows the segment's box by the radius on both sides of
        // each axis.
        bounds.Extents += new Vector3(radius);
        return bounds;
    }

    private void GetWorldSegment(out Vector3 a, out Vector3 b, out float radius)
    {
        GetWorldSize(out radius, out var halfLength);
        var center = Transform.TransformPoint(_center);
        var axis = Vector3.Transform(Vector3.UnitY, Transform.Rotation * AxisRotation(_direction));
        a = center - axis * halfLength;
        b = center + axis * halfLength;
    }

    private void GetWorldSize(out float radius, out float halfLength)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var (axisScale, radialScale) = _direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        radius = MathF.Max(MathF.Abs(_radius) * radialScale, MinimumExtent);
        // The caps use up a radius at each end. Radius 0.5 and height 2 along Y at scale (1, 2, 3)
        // give radius 1.5 and half length 2 - 1.5 = 0.5; a height too short for its caps leaves a
        // sphere.
        halfLength = MathF.Max(0f, MathF.Abs(_height) * axisScale * 0.5f - radius);
    }

    /// <summary>
    /// Turns local +Y, the line the Jitter capsule lies along, onto +X or +Z; the opposite signs
    /// follow from the right-handed rotation.
    /// </summary>
    private static Quaternion AxisRotation(CapsuleDirection direction) => direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };
}
