using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Sweeps and pushes out an upright capsule against the solid colliders a character controller
/// collides with: not triggers, not its own hierarchy, and only pairs the collision filter allows.
/// One per world, set up by <see cref="Begin"/> for each move.
/// </summary>
internal sealed class CapsuleSweeper
{
    /// <summary>The clearance kept between the capsule and what it touches.</summary>
    public const float ContactGap = 0.002f;

    private const int MaxPushes = 4;

    private readonly PhysicsWorld _world;
    private readonly DynamicTree.SweepCastFilterPre _pre;
    private readonly DynamicTree.SweepCastFilterPost _post;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private Collider? _self;
    private float _radius;
    private float _halfLength;
    private Vector3 _center;
    private Vector3 _direction;

    public CapsuleSweeper(PhysicsWorld world)
    {
        _world = world;
        _pre = Blocks;
        _post = AcceptsHit;
    }

    public void Begin(Collider self, float radius, float halfLength)
    {
        _self = self;
        _radius = radius;
        _halfLength = halfLength;
    }

    /// <summary>
    /// The first solid contact along the unit direction within the distance. A collider the capsule
    /// already overlaps counts only when the direction leads further into it; it is then reported
    /// at distance zero with its push-out normal.
    /// </summary>
    public bool Sweep(Vector3 center, Vector3 direction, float distance, out CapsuleContact contact)
    {
        contact = default;
        _center = center;
        _direction = direction;
        JVector position = center;
        JVector sweep = direction;
        if (!_world.Tree.SweepCastCapsule(_radius, _halfLength, JQuaternion.Identity, position, sweep, distance, _pre, _post,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        var collider = (Collider)((RigidBodyShape)proxy!).RigidBody.Tag!;
        if (lambda > 0f || normal.LengthSquared() > 1e-12f)
        {
            Vector3 surfaceNormal = normal;
            contact = new CapsuleContact(pointB, -Vector3.Normalize(surfaceNormal), lambda, collider);
            return true;
        }

        if (!Separation(proxy!, center, out var pushOut, out _))
            pushOut = -direction;
        contact = new CapsuleContact(center - pushOut * _radius, pushOut, 0f, collider);
        return true;
    }

    /// <summary>Moves the capsule out of (or a little away from) the solid colliders it touches.</summary>
    public Vector3 Depenetrate(Vector3 center)
    {
        for (var pass = 0; pass < MaxPushes; pass++)
        {
            var reach = new Vector3(_radius, _radius + _halfLength, _radius) + new Vector3(ContactGap);
            _candidates.Clear();
            _world.Tree.Query(_candidates, new JBoundingBox(center - reach, center + reach));
            var moved = false;
            foreach (var proxy in _candidates)
            {
                if (!Blocks(proxy) || !Separation(proxy, center, out var pushOut, out var penetration))
                    continue;
                if (penetration <= -ContactGap * 0.25f)
                    continue;
                center += pushOut * (penetration + ContactGap);
                moved = true;
            }

            if (!moved)
                break;
        }

        _candidates.Clear();
        return center;
    }

    private bool Blocks(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: Collider other } &&
        !other.IsTrigger &&
        !_self!.ContainsInHierarchy(other) &&
        _world.Filter.ShouldCollide(_self, other);

    private bool AcceptsHit(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda > 0f || result.Normal.LengthSquared() > 1e-12f)
            return true;
        if (!Separation(result.Entity!, _center, out var pushOut, out _))
            return true;
        return Vector3.Dot(_direction, pushOut) < -1e-3f;
    }

    /// <summary>The direction that moves the capsule out of the collider, and how deep it is in (negative when apart).</summary>
    private bool Separation(IDynamicTreeProxy proxy, Vector3 center, out Vector3 pushOut, out float penetration)
    {
        var shape = (RigidBodyShape)proxy;
        var body = shape.RigidBody;
        var support = new CapsuleSupport(_radius, _halfLength);
        JVector position = center;
        if (!NarrowPhase.Collision(support, shape, JQuaternion.Identity, body.Orientation, position, body.Position,
                out _, out _, out var normal, out penetration))
        {
            pushOut = Vector3.Zero;
            return false;
        }

        Vector3 towardCollider = normal;
        pushOut = -towardCollider;
        return pushOut.LengthSquared() > 0.5f;
    }
}
