using Engine.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The collision world of one runtime: a Jitter2 world used for queries only (its bodies are
/// never simulated), the enabled colliders and rigidbodies, the collision filter and the trigger
/// pairs. After the components' fixed updates of every step it moves kinematic bodies, follows
/// moved transforms and delivers trigger callbacks.
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly Runtime _runtime;
    private readonly World _jitter = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _rigidbodies = new();

    private PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        Queries = new PhysicsQueries(this);
        Triggers = new TriggerTracker(this);
        Sweeper = new CapsuleSweeper(this);
        // The world is never stepped, so nothing reads the pairs of overlapping shapes Jitter keeps;
        // refusing every pair spares each moved shape the bookkeeping of its neighbours in a crowd.
        _jitter.DynamicTree.Filter = static (_, _) => false;
        runtime.FixedStepped += Step;
        runtime.ShuttingDown += Dispose;
    }

    public DynamicTree Tree => _jitter.DynamicTree;

    public CollisionFilter Filter { get; } = new();

    public PhysicsQueries Queries { get; }

    public TriggerTracker Triggers { get; }

    public CapsuleSweeper Sweeper { get; }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public bool IsDisposed { get; private set; }

    /// <summary>The enabled colliders, in no particular order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The world of the current runtime, created on first use; null without a runtime.</summary>
    public static PhysicsWorld? ForCurrentRuntime()
    {
        var runtime = Runtime.Current;
        return runtime == null ? null : For(runtime);
    }

    public static PhysicsWorld For(Runtime runtime) => runtime.Physics ??= new PhysicsWorld(runtime);

    public bool ResolveTrigger(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => QueriesHitTriggers,
    };

    public RigidBody CreateBody(Collider collider)
    {
        // Kinematic rather than static: Jitter wakes the neighbours of a moved static body, which
        // costs more per move, and these bodies are never simulated either way.
        var body = _jitter.CreateRigidBody();
        body.MotionType = MotionType.Kinematic;
        body.Tag = collider;
        return body;
    }

    public void Register(Collider collider)
    {
        if (IsDisposed || collider.Slot >= 0)
            return;
        if (collider.World != null && collider.World != this)
            collider.World.Forget(collider);
        collider.AddToWorld(this);
        collider.Slot = _colliders.Count;
        _colliders.Add(collider);
    }

    public void Unregister(Collider collider)
    {
        if (collider.Slot < 0)
            return;
        var last = _colliders[^1];
        _colliders[collider.Slot] = last;
        last.Slot = collider.Slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.Slot = -1;
        Triggers.EndPairsOf(collider);
        if (IsDisposed)
            collider.ReleaseBody();
        else
            collider.RemoveFromWorld();
    }

    /// <summary>Drops a destroyed collider's body and its ignore pairs.</summary>
    public void Forget(Collider collider)
    {
        Unregister(collider);
        Filter.Forget(collider);
        if (!IsDisposed && collider.Body != null)
            _jitter.Remove(collider.Body);
        collider.ReleaseBody();
    }

    public void Register(Rigidbody rigidbody)
    {
        if (!_rigidbodies.Contains(rigidbody))
            _rigidbodies.Add(rigidbody);
    }

    public void Unregister(Rigidbody rigidbody) => _rigidbodies.Remove(rigidbody);

    public void UpdateProxies(IReadOnlyList<RigidBodyShape> shapes)
    {
        for (var i = 0; i < shapes.Count; i++)
            Tree.Update(shapes[i]);
    }

    /// <summary>Refits the shapes of a moved body whose boxes changed; the others keep their place in the tree.</summary>
    public void RefitProxies(IReadOnlyList<RigidBodyShape> shapes)
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var before = shape.WorldBoundingBox;
            shape.UpdateWorldBoundingBox();
            var after = shape.WorldBoundingBox;
            if (before.Min != after.Min || before.Max != after.Max)
                Tree.Update(shape);
        }
    }

    /// <summary>Moves every enabled collider whose transform changed since the last sync.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < _colliders.Count; i++)
            _colliders[i].SyncPlacement();
    }

    private void Step()
    {
        if (IsDisposed)
            return;
        for (var i = 0; i < _rigidbodies.Count; i++)
            _rigidbodies[i].ApplyPendingMove();
        SyncTransforms();
        Triggers.Update();
    }

    private void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        _runtime.FixedStepped -= Step;
        _runtime.ShuttingDown -= Dispose;
        _jitter.Dispose();
    }
}
