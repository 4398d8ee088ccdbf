using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours.Visuals;

namespace Game.Content.Enemies;

/// <summary>
/// Builds enemy models. Each type's body meshes and animator controller are made on first use and
/// shared by every model of that type afterwards.
/// </summary>
public static class EnemyModelFactory
{
    public const string ModelName = "Model";
    public const string GlowName = "Glow";
    public const string AimPointName = "Aim Point";
    public const string HealthBarAnchorName = "Health Bar Anchor";

    /// <summary>Space between the top of the body and the health bar.</summary>
    public const float HealthBarClearance = 0.35f;

    private static readonly Dictionary<EnemyType, (EnemyBody Body, AnimatorController Controller)> Types = new();
    private static readonly Lock TypesGate = new();

    /// <summary>Adds a "Model" child to the parent with the type's body, its animator and an <see cref="EnemyModel"/>.</summary>
    public static EnemyModel Build(EnemyType type, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var (body, controller) = AssetsOf(type);
        var root = new GameObject(ModelName, parent);
        var bones = new Transform[body.Bones.Count];
        var renderers = new List<MeshRenderer>(body.Bones.Count + 2);
        foreach (var part in body.Bones)
        {
            var parentBone = EnemySkeleton.ParentOf(part.Bone);
            var boneObject = new GameObject(part.Bone.ToString(), parentBone == null ? root.Transform : bones[(int)parentBone.Value]);
            boneObject.Transform.LocalPosition = part.LocalPosition;
            bones[(int)part.Bone] = boneObject.Transform;
            if (part.Surface != null)
                renderers.Add(AddRenderer(boneObject, part.Surface, EnemyMaterials.Surface, true));
            if (part.Glow != null)
                renderers.Add(AddRenderer(new GameObject(GlowName, boneObject.Transform), part.Glow, EnemyMaterials.Glow, false));
        }

        var aimPoint = new GameObject(AimPointName, bones[(int)body.AimBone]).Transform;
        aimPoint.LocalPosition = body.AimLocalPosition;
        var anchor = new GameObject(HealthBarAnchorName, root.Transform).Transform;
        anchor.LocalPosition = new Vector3(0f, body.Height + HealthBarClearance, 0f);

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var model = root.AddComponent<EnemyModel>();
        model.Assemble(type, animator, [.. renderers], aimPoint, anchor, body.Height, body.Radius);
        return model;
    }

    /// <summary>Builds the type's shared meshes and controller now, so that its first spawn does not stall a frame.</summary>
    public static void Prepare(EnemyType type) => AssetsOf(type);

    // The assets are shared by every runtime in the process, and runtimes may run side by side.
    private static (EnemyBody Body, AnimatorController Controller) AssetsOf(EnemyType type)
    {
        lock (TypesGate)
        {
            if (Types.TryGetValue(type, out var assets))
                return assets;
            var design = DesignOf(type);
            assets = (design.Body, EnemyAnimatorControllerFactory.Create($"{type} Enemy", design.Motions));
            Types[type] = assets;
            return assets;
        }
    }

    private static EnemyDesign DesignOf(EnemyType type) => type switch
    {
        EnemyType.Regular => RegularEnemyDesign.Create(),
        EnemyType.Strong => StrongEnemyDesign.Create(),
        EnemyType.Speedster => SpeedsterEnemyDesign.Create(),
        EnemyType.Boss => BossEnemyDesign.Create(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, $"Enemy type {type} has no model."),
    };

    private static MeshRenderer AddRenderer(GameObject owner, Mesh mesh, Material material, bool castShadows)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = castShadows;
        return renderer;
    }
}
