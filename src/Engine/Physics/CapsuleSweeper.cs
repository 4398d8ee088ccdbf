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
    private const int MaxPushSlides = 2;
    private const float MinimumPush = 1e-6f;

    private readonly PhysicsWorld _world;
    private readonly DynamicTree.SweepCastFilterPre _pre;
    private readonly DynamicTree.SweepCastFilterPost _post;
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private Collider? _self;
    private float _radius;
    private float _halfLength;
    private int _movingBodyLayers;
    private Vector3 _center;
    private Vector3 _direction;

    public CapsuleSweeper(PhysicsWorld world)
    {
        _world = world;
        _pre = Blocks;
        _post = AcceptsHit;
    }

    /// <param name="movingBodyLayers">The layers whose colliders move into the capsule on their own and may only push it where it fits.</param>
    public void Begin(Collider self, float radius, float halfLength, int movingBodyLayers)
    {
        _self = self;
        _movingBodyLayers = movingBodyLayers;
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

    /// <summary>
    /// Moves the capsule out of (or a little away from) the solid colliders it touches: first
    /// straight out of the world's fixed parts, then out of the way of the moving bodies. The moving
    /// bodies push together, one swept step a pass that slides along what it meets, so a crowd
    /// pressing in never carries the capsule into or through a wall nor deeper into the rest of the
    /// crowd; what it cannot clear stays overlapping, which the sweeps let the capsule walk out of.
    /// </summary>
    public Vector3 Depenetrate(Vector3 center)
    {
        for (var pass = 0; pass < MaxPushes; pass++)
        {
            var pushed = PushedOutOfFixedParts(center);
            if (pushed == center)
                break;
            center = pushed;
        }

        if (_movingBodyLayers == 0)
            return center;
        for (var pass = 0; pass < MaxPushes; pass++)
        {
            var push = MovingBodiesPush(center);
            if (push == Vector3.Zero)
                break;
            var pushed = SweepAside(center, push);
            if (pushed == center)
                break;
            center = pushed;
        }

        return center;
    }

    private Vector3 PushedOutOfFixedParts(Vector3 center)
    {
        GatherCandidates(center);
        foreach (var proxy in _candidates)
        {
            if (Blocks(proxy) && !IsMovingBody(proxy) && Separation(proxy, center, out var pushOut, out var penetration) &&
                penetration > -ContactGap * 0.25f)
                center += pushOut * (penetration + ContactGap);
        }

        _candidates.Clear();
        return center;
    }

    /// <summary>Where the overlapping moving bodies push together, as far as the deepest of them pushes; zero when none does.</summary>
    private Vector3 MovingBodiesPush(Vector3 center)
    {
        GatherCandidates(center);
        var sum = Vector3.Zero;
        var deepest = 0f;
        foreach (var proxy in _candidates)
        {
            if (!Blocks(proxy) || !IsMovingBody(proxy) || !Separation(proxy, center, out var pushOut, out var penetration) ||
                penetration <= -ContactGap * 0.25f)
                continue;
            var distance = penetration + ContactGap;
            sum += pushOut * distance;
            deepest = MathF.Max(deepest, distance);
        }

        _candidates.Clear();
        var length = sum.Length();
        return length < MinimumPush ? Vector3.Zero : sum * (deepest / length);
    }

    private void GatherCandidates(Vector3 center)
    {
        var reach = new Vector3(_radius, _radius + _halfLength, _radius) + new Vector3(ContactGap);
        _candidates.Clear();
        _world.Tree.Query(_candidates, new JBoundingBox(center - reach, center + reach));
    }

    /// <summary>Moves the capsule by the motion as far as the world allows, sliding along what stops it.</summary>
    private Vector3 SweepAside(Vector3 center, Vector3 motion)
    {
        var remaining = motion;
        for (var slide = 0; slide < MaxPushSlides; slide++)
        {
            var length = remaining.Length();
            if (length < MinimumPush)
                break;
            var heading = remaining / length;
            if (!Sweep(center, heading, length, out var contact))
            {
                center += remaining;
                break;
            }

            var travelled = Math.Clamp(contact.Distance - ContactGap, 0f, length);
            center += heading * travelled;
            var leftover = heading * (length - travelled);
            var into = Vector3.Dot(leftover, contact.Normal);
            remaining = into < 0f ? leftover - contact.Normal * into : leftover;
        }

        return center;
    }

    private bool IsMovingBody(IDynamicTreeProxy proxy) =>
        (_movingBodyLayers & (1 << ((Collider)((RigidBodyShape)proxy).RigidBody.Tag!).GameObject.Layer)) != 0;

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
