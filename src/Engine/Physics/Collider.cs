using System.Numerics;
using Engine.Core;
using Engine.Geometry;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A shape on a game object that queries, triggers and character controllers see. It follows its
/// transform (position, rotation and scale) as of the last physics step, or at once when its own
/// settings change. Disabled colliders leave the world.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The smallest size a shape may have; Jitter rejects zero sizes.</summary>
    private protected const float MinimumExtent = 1e-4f;

    /// <summary>
    /// The relative change of a size that resizes a shape. A transform that turns under a parent
    /// reads back its scale with rounding noise; without this margin such a turn would rebuild the
    /// shape's place in the tree every step.
    /// </summary>
    private const float ResizeTolerance = 1e-5f;

    private static int _nextId;
    private readonly List<RigidBodyShape> _shapes = new();
    private Matrix4x4 _placement;
    private Matrix4x4 _boundsPlacement;
    private Bounds _bounds;
    private bool _boundsStale = true;
    private bool _poseChanged;

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>The world that holds this collider's body, once it has been enabled under a runtime.</summary>
    internal PhysicsWorld? World { get; private set; }

    internal RigidBody? Body { get; private set; }

    /// <summary>True while the shapes are in the world (enabled and active).</summary>
    internal bool InWorld { get; private set; }

    /// <summary>Index in the world's list of enabled colliders.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>At least the number of ignore-collision pairs naming this collider; zero means none.</summary>
    internal int IgnoredPairCount { get; set; }

    internal IReadOnlyList<RigidBodyShape> Shapes => _shapes;

    /// <summary>A trigger reports overlaps through callbacks and blocks no character controller.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The nearest enabled rigidbody on this object or a parent.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>True when trigger pairs may involve this collider as the moving side.</summary>
    internal virtual bool IsMover => AttachedRigidbody != null;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            var placement = Transform.LocalToWorldMatrix;
            if (_boundsStale || placement != _boundsPlacement)
            {
                _bounds = ComputeBounds();
                _boundsPlacement = placement;
                _boundsStale = false;
            }

            return _bounds;
        }
    }

    /// <summary>The point on or in the collider nearest to the position; the position itself when inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 position);

    protected internal sealed override void OnEnable()
    {
        RefreshAttachedRigidbody();
        PhysicsWorld.ForCurrentRuntime()?.Register(this);
    }

    protected internal sealed override void OnDisable() => World?.Unregister(this);

    protected internal sealed override void OnDestroy() => World?.Forget(this);

    protected internal sealed override void OnTransformParentChanged() => RefreshAttachedRigidbody();

    /// <summary>Creates the Jitter shapes for the current settings and scale.</summary>
    private protected abstract void CreateShapes(List<RigidBodyShape> shapes);

    /// <summary>Sizes the shapes and places the body from the transform; true when a shape changed size.</summary>
    private protected abstract bool Place(RigidBody body);

    private protected abstract Bounds ComputeBounds();

    /// <summary>True when the shapes must be built again before placing (a mesh after a scale change).</summary>
    private protected virtual bool NeedsRebuild => false;

    /// <summary>Applies changed settings at once, so the next query sees them.</summary>
    private protected void Refresh()
    {
        _boundsStale = true;
        if (!InWorld)
            return;
        _placement = Transform.LocalToWorldMatrix;
        PlaceInTree();
    }

    /// <summary>Replaces the shapes after settings that change their number or kind.</summary>
    private protected void RebuildShapes()
    {
        _boundsStale = true;
        if (Body == null)
            return;
        var wasInWorld = InWorld;
        if (wasInWorld)
            DetachShapes();
        _shapes.Clear();
        CreateShapes(_shapes);
        if (wasInWorld)
            AttachShapes();
    }

    internal void AddToWorld(PhysicsWorld world)
    {
        if (World != world || Body == null)
        {
            World = world;
            Body = world.CreateBody(this);
            _shapes.Clear();
            CreateShapes(_shapes);
        }
        else if (NeedsRebuild)
        {
            _shapes.Clear();
            CreateShapes(_shapes);
        }

        AttachShapes();
        InWorld = true;
    }

    internal void RemoveFromWorld()
    {
        if (InWorld)
            DetachShapes();
        InWorld = false;
    }

    /// <summary>Lets go of the body once the world removed it or was disposed.</summary>
    internal void ReleaseBody()
    {
        InWorld = false;
        Body = null;
        _shapes.Clear();
    }

    private protected static bool IsResize(float current, float wanted) =>
        MathF.Abs(current - wanted) > ResizeTolerance * MathF.Max(MathF.Abs(current), MathF.Abs(wanted));

    private protected static bool IsResize(Vector3 current, Vector3 wanted) =>
        IsResize(current.X, wanted.X) || IsResize(current.Y, wanted.Y) || IsResize(current.Z, wanted.Z);

    /// <summary>
    /// Writes the pose straight into the body. Jitter's own setters refit the tree once for the
    /// position and again for the orientation; <see cref="PlaceInTree"/> refits once, and only the
    /// shapes whose box changed (an upright capsule turning keeps its box).
    /// </summary>
    private protected void SetPose(RigidBody body, Vector3 position, Quaternion orientation)
    {
        ref var data = ref body.Data;
        JVector newPosition = position;
        JQuaternion newOrientation = orientation;
        if (data.Position == newPosition && data.Orientation == newOrientation)
            return;
        data.Position = newPosition;
        data.Orientation = newOrientation;
        _poseChanged = true;
    }

    /// <summary>Follows the transform if it moved since the last sync.</summary>
    internal void SyncPlacement()
    {
        var placement = Transform.LocalToWorldMatrix;
        if (placement == _placement)
            return;
        if (NeedsRebuild)
        {
            RebuildShapes();
            return;
        }

        _placement = placement;
        PlaceInTree();
    }

    internal void RefreshAttachedRigidbody()
    {
        AttachedRigidbody = null;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { IsActiveAndEnabled: true } rigidbody)
                {
                    AttachedRigidbody = rigidbody;
                    return;
                }
            }
        }
    }

    /// <summary>True when the other collider sits on this collider's object or below it.</summary>
    internal bool ContainsInHierarchy(Collider other) => other.Transform.IsChildOf(Transform);

    private void PlaceInTree()
    {
        _poseChanged = false;
        if (Place(Body!))
            World!.UpdateProxies(_shapes);
        else if (_poseChanged)
            World!.RefitProxies(_shapes);
    }

    private void AttachShapes()
    {
        _placement = Transform.LocalToWorldMatrix;
        Place(Body!);
        foreach (var shape in _shapes)
            Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    private void DetachShapes()
    {
        foreach (var shape in _shapes)
            Body!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }
}
