using System.Numerics;
using Engine.Core;
using Engine.Geometry;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// An upright capsule that moves by collide-and-slide instead of physics: <see cref="Move"/>
/// sweeps it against the solid colliders it may touch, slides along walls, climbs steps up to
/// <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and moves the transform.
/// It keeps <see cref="SkinWidth"/> of clearance to what it touches. Other queries see it as a
/// capsule collider, and it takes part in trigger pairs like a rigidbody.
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleShape? _shape;

    /// <summary>The capsule's center in the object's local space.</summary>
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

    /// <summary>The capsule's total height, caps included.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Refresh();
        }
    }

    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>The steepest slope, in degrees, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The highest step climbed while walking.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>
    /// The layers of colliders that move into the character on their own, such as a crowd of
    /// agents: the character gives way to them only as far as the rest of the world lets it, so
    /// they never push it into or through a wall. Whatever else it overlaps pushes it straight out.
    /// </summary>
    public int MovingBodyLayers { get; set; }

    /// <summary>Moves shorter than this are not made (and report no contacts).</summary>
    public float MinMoveDistance { get; set; }

    /// <summary>Whether the last move touched ground below.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>The distance actually moved by the last move, per second of that frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    internal override bool IsMover => true;

    /// <summary>Moves by the motion (already scaled by the frame time) as far as the world allows.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        // A motion that is not finite (a NaN from a division by zero upstream) would poison the sweeps; it is not made.
        if (!float.IsFinite(motion.X + motion.Y + motion.Z) ||
            (MinMoveDistance > 0f && motion.LengthSquared() < MinMoveDistance * MinMoveDistance))
        {
            Velocity = Vector3.Zero;
            CollisionFlags = CollisionFlags.None;
            return CollisionFlags;
        }

        var flags = CollisionFlags.None;
        var delta = motion;
        if (InWorld)
        {
            GetWorldCapsule(out var start, out var radius, out var halfLength);
            var shellRadius = radius + MathF.Max(0f, SkinWidth);
            World!.Sweeper.Begin(this, shellRadius, halfLength, MovingBodyLayers);
            var center = start;
            var solver = new CharacterMotion(World.Sweeper, shellRadius, halfLength, StepOffset, SlopeLimit);
            flags = solver.Move(ref center, motion);
            delta = center - start;
        }

        Transform.Position += delta;
        if (InWorld)
            SyncPlacement();
        var deltaTime = Runtime.Current?.Time.DeltaTime ?? 0f;
        Velocity = deltaTime > 0f ? delta / deltaTime : Vector3.Zero;
        CollisionFlags = flags;
        return flags;
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        GetWorldCapsule(out var center, out var radius, out var halfLength);
        var offset = new Vector3(0f, halfLength, 0f);
        return ShapeMath.ClosestPointOnCapsule(position, center - offset, center + offset, radius);
    }

    private protected override void CreateShapes(List<RigidBodyShape> shapes)
    {
        _shape = new CapsuleShape(1f, 1f);
        shapes.Add(_shape);
    }

    private protected override bool Place(RigidBody body)
    {
        GetWorldCapsule(out var center, out var radius, out var halfLength);
        var length = halfLength * 2f;
        var resized = IsResize(_shape!.Radius, radius) || IsResize(_shape.Length, length);
        if (resized)
        {
            _shape.Radius = radius;
            _shape.Length = length;
        }

        SetPose(body, center, Quaternion.Identity);
        return resized;
    }

    private protected override Bounds ComputeBounds()
    {
        GetWorldCapsule(out var center, out var radius, out var halfLength);
        return new Bounds(center, new Vector3(radius * 2f, (halfLength + radius) * 2f, radius * 2f));
    }

    /// <summary>The upright capsule in world space; the radius scales with the larger horizontal scale.</summary>
    private void GetWorldCapsule(out Vector3 center, out float radius, out float halfLength)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        center = Transform.TransformPoint(_center);
        radius = MathF.Max(MathF.Abs(_radius) * MathF.Max(scale.X, scale.Z), MinimumExtent);
        halfLength = MathF.Max(0f, MathF.Abs(_height) * scale.Y * 0.5f - radius);
    }
}
