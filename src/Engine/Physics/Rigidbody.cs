using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Marks an object and its child colliders as a moving body. There is no simulated dynamics: a
/// body moves only where code puts it, either at once (<see cref="Position"/>) or on the next
/// physics step (<see cref="MovePosition"/>, <see cref="MoveRotation"/>), before trigger pairs are
/// checked. Trigger pairs need a rigidbody (or a character controller) on at least one side.
/// </summary>
public sealed class Rigidbody : Component
{
    // One per thread: runtimes may run side by side, each on its own thread.
    [ThreadStatic]
    private static List<Collider>? _colliderBuffer;
    private Vector3 _pendingPosition;
    private Quaternion _pendingRotation;
    private bool _hasPendingPosition;
    private bool _hasPendingRotation;
    private PhysicsWorld? _world;

    /// <summary>Kept for game code that sets it; every body here moves kinematically.</summary>
    public bool IsKinematic { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            _hasPendingPosition = false;
            Transform.Position = value;
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            _hasPendingRotation = false;
            Transform.Rotation = value;
        }
    }

    /// <summary>Moves the body to the position on the next physics step.</summary>
    public void MovePosition(Vector3 position)
    {
        _pendingPosition = position;
        _hasPendingPosition = true;
    }

    /// <summary>Turns the body to the rotation on the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        _pendingRotation = rotation;
        _hasPendingRotation = true;
    }

    internal void ApplyPendingMove()
    {
        if (_hasPendingPosition)
            Transform.Position = _pendingPosition;
        if (_hasPendingRotation)
            Transform.Rotation = _pendingRotation;
        _hasPendingPosition = false;
        _hasPendingRotation = false;
    }

    protected internal override void OnEnable()
    {
        _world = PhysicsWorld.ForCurrentRuntime();
        _world?.Register(this);
        RefreshColliders();
    }

    protected internal override void OnDisable()
    {
        _world?.Unregister(this);
        _world = null;
        _hasPendingPosition = false;
        _hasPendingRotation = false;
        RefreshColliders();
    }

    private void RefreshColliders()
    {
        var colliders = _colliderBuffer ??= new List<Collider>();
        GameObject.GetComponentsInChildren(colliders, true);
        foreach (var collider in colliders)
            collider.RefreshAttachedRigidbody();
        colliders.Clear();
    }
}
