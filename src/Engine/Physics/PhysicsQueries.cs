/*
 * Turns ray, sweep and overlap requests into searches of the world's dynamic tree, and the results
 * into hits or colliders. Begin or GatherSphereCandidates first checks the input and stores the
 * filter settings in fields, which the cached delegates read while the tree runs. First-hit casts
 * take the tree's answer directly; all-hits casts gather in a callback, then CopyNearest sorts and
 * copies. Overlaps pick candidates by box and then test the shapes. Because fields and lists are
 * shared, a query must finish before another starts on the same instance.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Ray casts, sweeps and overlaps against one world's colliders, filtered by layer mask and
/// trigger treatment. The filters are delegates made once and the hit lists are reused, so a
/// query allocates nothing. Rays that start inside a collider do not report it; sweeps that start
/// overlapping report the collider (distance 0, normal against the direction) only in the
/// all-hits variants, as the first-hit variants skip them.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld _world;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayFirstPost;
    private readonly DynamicTree.RayCastFilterPost _rayCollectPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepFirstPost;
    private readonly DynamicTree.SweepCastFilterPost _sweepCollectPost;
    // Sized for a query inside a crowd of hundreds, so a horde closing in does not grow them frame by frame.
    private readonly List<IDynamicTreeProxy> _candidates = new(1024);
    /// <summary>
    /// Holds hits only during an all-hits cast; CopyNearest empties it, so no collider stays
    /// referenced between queries.
    /// </summary>
    private readonly List<RaycastHit> _hits = new(256);
    private int _layerMask;
    private bool _hitTriggers;
    private Vector3 _origin;
    /// <summary>
    /// Unit length once Begin has succeeded, which is what makes the tree's lambda a world
    /// distance.
    /// </summary>
    private Vector3 _direction;

    public PhysicsQueries(PhysicsWorld world)
    {
        _world = world;
        _rayPre = Accepts;
        // Refusing a start inside lets the tree go on to the next collider instead of ending
        // there.
        _rayFirstPost = static result => !StartsInside(result.Lambda, result.Normal);
        _rayCollectPost = CollectRayHit;
        _sweepPre = Accepts;
        _sweepFirstPost = static result => !StartsInside(result.Lambda, result.Normal);
        _sweepCollectPost = CollectSweepHit;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Begin(origin, direction, maxDistance, layerMask, triggers))
            return false;
        if (!_world.Tree.RayCast(origin, _direction, maxDistance, _rayPre, _rayFirstPost, out var proxy, out var normal, out var lambda))
            return false;
        // With origin (0, 0, 0), direction (0, 0, 5) and a wall at z = 3, the direction becomes
        // (0, 0, 1), lambda is 3 and the point is (0, 0, 3).
        hit = new RaycastHit
        {
            Point = origin + _direction * lambda,
            Normal = normal,
            Distance = lambda,
            Collider = ColliderOf(proxy!),
        };
        return true;
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, RaycastHit[] results)
    {
        _hits.Clear();
        // The tree's own result is ignored: the callback refuses each hit after recording it, so
        // the answer is in the list. Bad input leaves the list empty and gives 0.
        if (Begin(origin, direction, maxDistance, layerMask, triggers))
            _world.Tree.RayCast(origin, _direction, maxDistance, _rayPre, _rayCollectPost, out _, out _, out _);
        return CopyNearest(results);
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Begin(origin, direction, maxDistance, layerMask, triggers))
            return false;
        JVector position = origin;
        JVector sweep = _direction;
        if (!_world.Tree.SweepCastSphere(ShapeRadius(radius), position, sweep, maxDistance, _sweepPre, _sweepFirstPost,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        hit = SweepHit(proxy!, pointB, normal, lambda);
        return true;
    }

    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, RaycastHit[] results)
    {
        _hits.Clear();
        if (Begin(origin, direction, maxDistance, layerMask, triggers))
        {
            JVector position = origin;
            JVector sweep = _direction;
            _world.Tree.SweepCastSphere(ShapeRadius(radius), position, sweep, maxDistance, _sweepPre, _sweepCollectPost,
                out _, out _, out _, out _, out _);
        }

        return CopyNearest(results);
    }

    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        // The sweep starts from the middle of the capsule, so distances are measured by how far
        // that middle travels. A NaN in either end point carries into it and is caught by Begin.
        var center = (point1 + point2) * 0.5f;
        if (!Begin(center, direction, maxDistance, layerMask, triggers))
            return false;
        var axis = point2 - point1;
        var length = axis.Length();
        // Nearly coincident points give no usable axis, and dividing by their length could yield
        // NaN; the capsule is then practically a sphere, so any rotation will do. Points (0, 0, 0)
        // and (0, 2, 0) give half length 1.
        JQuaternion orientation = length > 1e-6f ? ShapeMath.RotationFromUp(axis / length) : Quaternion.Identity;
        JVector position = center;
        JVector sweep = _direction;
        if (!_world.Tree.SweepCastCapsule(ShapeRadius(radius), length * 0.5f, orientation, position, sweep, maxDistance, _sweepPre, _sweepFirstPost,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
            return false;
        hit = SweepHit(proxy!, pointB, normal, lambda);
        return true;
    }

    public int OverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, Collider[] results)
    {
        var count = 0;
        if (results.Length == 0 || !GatherSphereCandidates(position, radius, layerMask, triggers))
            return 0;
        // A capsule of zero length is a sphere.
        var support = new CapsuleSupport(radius, 0f);
        foreach (var proxy in _candidates)
        {
            var collider = ColliderOf(proxy);
            // A mesh offers one proxy per triangle, so its collider can come up repeatedly. Only
            // the first count entries are searched, as the rest may hold leftovers from the
            // caller's earlier use. The duplicate check comes first to spare the costlier shape
            // test.
            if (Array.IndexOf(results, collider, 0, count) >= 0 || !Overlaps(support, position, proxy))
                continue;
            results[count++] = collider;
            // A full buffer ends the search, so which colliders are kept follows the tree's order,
            // not distance.
            if (count == results.Length)
                break;
        }

        return count;
    }

    public bool CheckSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!GatherSphereCandidates(position, radius, layerMask, triggers))
            return false;
        var support = new CapsuleSupport(radius, 0f);
        foreach (var proxy in _candidates)
        {
            // Touching boxes do not prove contact, so a candidate counts only after the shape
            // test.
            if (Overlaps(support, position, proxy))
                return true;
        }

        return false;
    }

    private bool Begin(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var length = direction.Length();
        // The comparisons are negated so that NaN fails them too; a zero direction also stops
        // here, before the division. An infinite maxDistance passes. One NaN coordinate makes the
        // whole sum NaN, so one test covers all three.
        if (!(length > 1e-12f) || !(maxDistance > 0f) || float.IsNaN(origin.X + origin.Y + origin.Z))
            return false;
        _origin = origin;
        _direction = direction / length;
        _layerMask = layerMask;
        _hitTriggers = _world.ResolveTrigger(triggers);
        return true;
    }

    /// <summary>Fills the candidates with the accepted proxies whose boxes touch the sphere's box.</summary>
    private bool GatherSphereCandidates(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        _candidates.Clear();
        // Refuses negative and NaN radii; zero passes and tests a single point.
        if (!(radius >= 0f))
            return false;
        _layerMask = layerMask;
        _hitTriggers = _world.ResolveTrigger(triggers);
        var box = new JBoundingBox(position - new Vector3(radius), position + new Vector3(radius));
        _world.Tree.Query(_candidates, box);
        var kept = 0;
        for (var i = 0; i < _candidates.Count; i++)
        {
            // Compacts in place: kept never runs ahead of i, so no unread entry is overwritten. If
            // entries 0, 2 and 3 of five are accepted, they move to 0, 1 and 2 and the last two
            // are cut.
            if (Accepts(_candidates[i]))
                _candidates[kept++] = _candidates[i];
        }

        _candidates.RemoveRange(kept, _candidates.Count - kept);
        return kept > 0;
    }

    private static bool Overlaps(in CapsuleSupport support, Vector3 position, IDynamicTreeProxy proxy)
    {
        var shape = (RigidBodyShape)proxy;
        var body = shape.RigidBody;
        JVector queryPosition = position;
        // The sphere looks the same however it is turned, so identity serves as its orientation.
        return NarrowPhase.Overlap(support, shape, JQuaternion.Identity, body.Orientation, queryPosition, body.Position);
    }

    /// <summary>
    /// Runs before any shape test, for rays, sweeps and overlaps alike. The type pattern drops
    /// proxies whose body is not tagged with a collider, which is why ColliderOf can cast without
    /// checking. Layer 3, for example, needs bit value 8 in the mask.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: Collider collider } &&
        (_layerMask & (1 << collider.GameObject.Layer)) != 0 &&
        (_hitTriggers || !collider.IsTrigger);

    private bool CollectRayHit(DynamicTree.RayCastResult result)
    {
        if (!StartsInside(result.Lambda, result.Normal))
        {
            AddHit(new RaycastHit
            {
                Point = _origin + _direction * result.Lambda,
                Normal = result.Normal,
                Distance = result.Lambda,
                Collider = ColliderOf(result.Entity!),
            });
        }

        // Refusing the hit keeps the tree searching, so colliders further along are reported as
        // well.
        return false;
    }

    private bool CollectSweepHit(DynamicTree.SweepCastResult result)
    {
        if (StartsInside(result.Lambda, result.Normal))
        {
            // A start inside has no contact point or usable normal, so fixed values stand in;
            // distance 0 sorts it to the front.
            AddHit(new RaycastHit
            {
                Point = Vector3.Zero,
                Normal = -_direction,
                Distance = 0f,
                Collider = ColliderOf(result.Entity!),
            });
        }
        else
        {
            AddHit(SweepHit(result.Entity!, result.PointB, result.Normal, result.Lambda));
        }

        return false;
    }

    /// <summary>Keeps one hit per collider (a mesh reports each triangle), the nearest.</summary>
    private void AddHit(RaycastHit hit)
    {
        for (var i = 0; i < _hits.Count; i++)
        {
            // Hits need not arrive in order of distance, so a later triangle of the same collider
            // may replace an earlier one.
            if (_hits[i].Collider != hit.Collider)
                continue;
            if (hit.Distance < _hits[i].Distance)
                _hits[i] = hit;
            return;
        }

        _hits.Add(hit);
    }

    /// <summary>Sorts the collected hits by distance and copies as many of the nearest as fit.</summary>
    private int CopyNearest(RaycastHit[] results)
    {
        // Insertion sort works inside the list, and the strict comparison keeps equal distances in
        // the order they were found. Distances 5, 2, 9 become 2, 5, 9.
        for (var i = 1; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            var j = i - 1;
            while (j >= 0 && _hits[j].Distance > hit.Distance)
            {
                _hits[j + 1] = _hits[j];
                j--;
            }

            _hits[j + 1] = hit;
        }

        var count = Math.Min(_hits.Count, results.Length);
        for (var i = 0; i < count; i++)
            results[i] = _hits[i];
        _hits.Clear();
        return count;
    }

    private static RaycastHit SweepHit(IDynamicTreeProxy proxy, in JVector pointB, in JVector normal, float lambda)
    {
        Vector3 surfaceNormal = normal;
        // The tree's normal is reversed so that it faces the moving shape. Callers have already
        // set aside starts inside, whose zero normal Normalize would turn into NaN.
        return new RaycastHit
        {
            Point = pointB,
            Normal = -Vector3.Normalize(surfaceNormal),
            Distance = lambda,
            Collider = ColliderOf(proxy),
        };
    }

    /// <summary>Jitter reports a start inside a shape as a hit at zero with a zero normal.</summary>
    private static bool StartsInside(float lambda, in JVector normal) => lambda <= 0f && normal.LengthSquared() < 1e-12f;

    /// <summary>
    /// Gives zero and negative radii a tiny positive size for sweeps; overlaps use the radius as
    /// passed.
    /// </summary>
    private static float ShapeRadius(float radius) => MathF.Max(radius, 1e-5f);

    private static Collider ColliderOf(IDynamicTreeProxy proxy) => (Collider)((RigidBodyShape)proxy).RigidBody.Tag!;
}
