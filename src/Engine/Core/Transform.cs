using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent, with the world
/// placement derived on demand. Left-handed: +X right, +Y up, +Z forward.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private bool _hasChanged = true;

    /// <summary>
    /// This transform and every descendant are flagged dirty and changed, so flagging again can
    /// stop here: a bone written every frame under an unread parent costs one check, not a walk
    /// of its whole subtree. Reading a world placement or clearing a change flag breaks it.
    /// </summary>
    private bool _subtreeFlagged;

    public Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Set whenever this transform or an ancestor moves; cleared by whoever consumes it.</summary>
    public bool HasChanged
    {
        get => _hasChanged;
        set
        {
            _hasChanged = value;
            if (!value)
                BreakSubtreeFlagged();
        }
    }

    public Transform Root => Parent == null ? this : Parent.Root;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return _localToWorld.Translation;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>
    /// World scale along the transform's own axes, like an engine's lossy scale: exact unless a
    /// turned child of a non-uniformly scaled parent is sheared, then the closest fit.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? _localScale : ScaleAlong(LocalToWorldMatrix, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    /// <summary>World to local space by position and rotation only (what a camera's view needs).</summary>
    public Matrix4x4 WorldToLocalMatrixWithoutScale()
    {
        var placement = Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
        Matrix4x4.Invert(placement, out var inverse);
        return inverse;
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    /// <summary>World rotation as Euler angles in degrees (0..360), applied Z, then X, then Y.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        LocalRotation = rotation;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);

    /// <summary>Turns the transform so that its forward axis points at the target.</summary>
    public void LookAt(Vector3 worldTarget) => Forward = worldTarget - Position;

    public void LookAt(Vector3 worldTarget, Vector3 worldUp) => Rotation = Rotations.LookRotation(worldTarget - Position, worldUp);

    /// <summary>Turns by Euler angles in local space (applied Z, then X, then Y).</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = LocalRotation * Rotations.Euler(eulerDegrees);

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>
    /// Re-parents the transform. With <paramref name="worldPositionStays"/> the world placement is
    /// kept (local values are recomputed); without it the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent == Parent)
            return;
        for (var ancestor = parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {parent!.Name}.");
        }

        var world = LocalToWorldMatrix;
        var worldRotation = Rotation;
        var wasActive = GameObject.ActiveInHierarchy;
        var previousScene = GameObject.Scene;

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);

        // The old world placement seen from the new parent; its scale is read along the new local
        // axes, so a turned, non-uniformly scaled parent stretches the right axis. A parent scaled
        // to nothing holds no world placement: the local values stay, as without keeping it.
        if (worldPositionStays && TrySeeFrom(parent, world, out var relative))
        {
            _localPosition = relative.Translation;
            _localRotation = parent == null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            _localScale = ScaleAlong(relative, _localRotation);
        }

        MarkDirty();
        GameObject.OnParentChanged(wasActive, previousScene);
    }

    public int GetSiblingIndex() => Parent == null ? GameObject.Scene?.IndexOfRoot(GameObject) ?? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            GameObject.Scene?.MoveRoot(GameObject, index);
            return;
        }

        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a direct child by name, or a descendant by a '/'-separated path.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
                return null;
            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
                return true;
        }

        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>Flags this transform and every descendant as changed and for recomputation.</summary>
    private void MarkDirty()
    {
        if (_subtreeFlagged)
            return;
        _hasChanged = true;
        _worldDirty = true;
        foreach (var child in _children)
            child.MarkDirty();
        _subtreeFlagged = true;
    }

    /// <summary>This transform's subtree is no longer wholly flagged, so neither are its ancestors'.</summary>
    private void BreakSubtreeFlagged()
    {
        for (var node = this; node is { _subtreeFlagged: true }; node = node.Parent)
            node._subtreeFlagged = false;
    }

    private void EnsureWorld()
    {
        if (!_worldDirty)
            return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (Parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }

        _worldDirty = false;
        BreakSubtreeFlagged();
    }

    /// <summary>A world placement as seen from a parent's space; false when the parent is scaled to nothing.</summary>
    private static bool TrySeeFrom(Transform? parent, Matrix4x4 world, out Matrix4x4 relative)
    {
        relative = world;
        if (parent == null)
            return true;
        if (!Matrix4x4.Invert(parent.LocalToWorldMatrix, out var parentInverse))
            return false;
        relative = world * parentInverse;
        return true;
    }

    /// <summary>The scale of a placement matrix measured along the axes of the given rotation.</summary>
    private static Vector3 ScaleAlong(Matrix4x4 placement, Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            placement.M11 * axes.M11 + placement.M12 * axes.M12 + placement.M13 * axes.M13,
            placement.M21 * axes.M21 + placement.M22 * axes.M22 + placement.M23 * axes.M23,
            placement.M31 * axes.M31 + placement.M32 * axes.M32 + placement.M33 * axes.M33);
    }
}
