using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Content.Enemies;

/// <summary>
/// Models an enemy body in model space (feet at the origin, facing +Z): joints place the bones,
/// parts are merged into one lit mesh and one glowing mesh per bone, coloured through vertex
/// colours. Inside <see cref="Symmetric"/> every part is also mirrored onto the other side. A
/// scale other than 1 grows or shrinks the whole body about the feet as it is modelled.
/// </summary>
public sealed class EnemyBodyBuilder
{
    private const float JointSwell = 1.06f;
    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);
    private readonly string _name;
    private readonly float _scale;
    private readonly Vector3?[] _joints = new Vector3?[EnemySkeleton.BoneCount];
    private readonly MeshBuilder[] _surfaces = new MeshBuilder[EnemySkeleton.BoneCount];
    private readonly MeshBuilder[] _glows = new MeshBuilder[EnemySkeleton.BoneCount];
    private float _top;
    private bool _mirroring;
    private EnemyBone _aimBone = EnemyBone.Torso;
    private Vector3 _aimPoint;

    public EnemyBodyBuilder(string name, float scale = 1f)
    {
        if (!(scale > 0f))
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "A body's scale is above zero.");
        _name = name;
        _scale = scale;
        for (var i = 0; i < EnemySkeleton.BoneCount; i++)
        {
            _surfaces[i] = new MeshBuilder();
            _glows[i] = new MeshBuilder();
        }
    }

    /// <summary>Places a bone's pivot; a left-hand bone also places its right-hand twin, mirrored.</summary>
    public EnemyBodyBuilder Joint(EnemyBone bone, Vector3 modelPosition)
    {
        modelPosition *= _scale;
        _joints[(int)bone] = modelPosition;
        var mirror = EnemySkeleton.MirrorOf(bone);
        if (mirror != bone)
            _joints[(int)mirror] = new Vector3(-modelPosition.X, modelPosition.Y, modelPosition.Z);
        return this;
    }

    /// <summary>The point turrets and the automatic attack aim at, carried by a bone.</summary>
    public EnemyBodyBuilder AimAt(EnemyBone bone, Vector3 modelPosition)
    {
        _aimBone = bone;
        _aimPoint = modelPosition * _scale;
        return this;
    }

    /// <summary>Adds the parts built inside the action on both sides: as given and mirrored left to right.</summary>
    public EnemyBodyBuilder Symmetric(Action<EnemyBodyBuilder> parts)
    {
        _mirroring = true;
        try
        {
            parts(this);
        }
        finally
        {
            _mirroring = false;
        }

        return this;
    }

    /// <summary>An ellipsoid with the given diameters, turned by Euler angles.</summary>
    public EnemyBodyBuilder Ball(EnemyBone bone, Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(bone, EnemyShapes.Ball, Place(center, size, euler), color, false);

    public EnemyBodyBuilder Box(EnemyBone bone, Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(bone, EnemyShapes.Box, Place(center, size, euler), color, false);

    /// <summary>
    /// A tapered limb from one point to another with round joints at both ends, a little wider than
    /// the limb so their surfaces never lie on the tube's and flicker.
    /// </summary>
    public EnemyBodyBuilder Limb(EnemyBone bone, Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color)
    {
        Tube(bone, from, to, fromRadius, toRadius, color, false);
        Ball(bone, from, new Vector3(fromRadius * 2f * JointSwell), color);
        return Ball(bone, to, new Vector3(toRadius * 2f * JointSwell), color);
    }

    /// <summary>A flat-ended tube around a limb or body: cuffs, belts, collars.</summary>
    public EnemyBodyBuilder Band(EnemyBone bone, Vector3 from, Vector3 to, float radius, Color color) =>
        Tube(bone, from, to, radius, radius, color, false);

    /// <summary>A cone from a round base to a sharp tip: claws, horns, spikes.</summary>
    public EnemyBodyBuilder Spike(EnemyBone bone, Vector3 basePoint, Vector3 tip, float baseRadius, Color color) =>
        Tube(bone, basePoint, tip, baseRadius, 0f, color, false);

    /// <summary>A glowing ellipsoid: eyes, cores, lights.</summary>
    public EnemyBodyBuilder GlowBall(EnemyBone bone, Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(bone, EnemyShapes.Ball, Place(center, size, euler), color, true);

    public EnemyBodyBuilder GlowBox(EnemyBone bone, Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(bone, EnemyShapes.Box, Place(center, size, euler), color, true);

    /// <summary>Finishes the body; every bone must have been placed.</summary>
    public EnemyBody Build(float radius)
    {
        var bones = new EnemyBonePart[EnemySkeleton.BoneCount];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = (EnemyBone)i;
            var parent = EnemySkeleton.ParentOf(bone);
            var local = JointOf(bone) - (parent == null ? Vector3.Zero : JointOf(parent.Value));
            bones[i] = new EnemyBonePart(bone, local, MeshOf(_surfaces[i], $"{_name} {bone}"), MeshOf(_glows[i], $"{_name} {bone} Glow"));
        }

        return new EnemyBody(bones, _aimBone, _aimPoint - JointOf(_aimBone), JointOf(EnemyBone.Hips).Y, _top, radius);
    }

    private static Matrix4x4 Place(Vector3 center, Vector3 size, Vector3 euler) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(euler)) * Matrix4x4.CreateTranslation(center);

    private static Mesh? MeshOf(MeshBuilder builder, string name) => builder.VertexCount == 0 ? null : builder.ToMesh(name);

    private EnemyBodyBuilder Tube(EnemyBone bone, Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color, bool glow)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 1e-5f)
            return this;
        var placement = Matrix4x4.CreateScale(1f, length, 1f) *
                        Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, along / length)) *
                        Matrix4x4.CreateTranslation(from);
        return Add(bone, EnemyShapes.Tube(fromRadius, toRadius), placement, color, glow);
    }

    private EnemyBodyBuilder Add(EnemyBone bone, Mesh mesh, Matrix4x4 modelPlacement, Color color, bool glow)
    {
        AddOne(bone, mesh, modelPlacement, color, glow);
        if (_mirroring)
            AddOne(EnemySkeleton.MirrorOf(bone), mesh, modelPlacement * MirrorX, color, glow);
        return this;
    }

    private void AddOne(EnemyBone bone, Mesh mesh, Matrix4x4 modelPlacement, Color color, bool glow)
    {
        modelPlacement *= Matrix4x4.CreateScale(_scale);
        var local = modelPlacement * Matrix4x4.CreateTranslation(-JointOf(bone));
        (glow ? _glows : _surfaces)[(int)bone].AddMesh(mesh, local, color);
        foreach (var vertex in mesh.Vertices)
            _top = MathF.Max(_top, Vector3.Transform(vertex, modelPlacement).Y);
    }

    private Vector3 JointOf(EnemyBone bone) =>
        _joints[(int)bone] ?? throw new InvalidOperationException($"The body {_name} has no joint for {bone}; place it before adding parts.");
}
