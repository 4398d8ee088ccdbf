using System.Collections.Concurrent;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Weapons;

namespace Game.Content.Weapons;

/// <summary>
/// Builds one weapon's low-poly model: its slot type's silhouette in its rarity's colours, as a
/// painted body and a glowing part (two renderers), a muzzle point at the barrel's tip looking along
/// +Z, and the <see cref="PlayerCarriedWeaponView"/> on the root. The model starts hidden.
/// </summary>
public static class WeaponModelFactory
{
    public const string MuzzleObjectName = "Muzzle";
    public const string BodyObjectName = "Body";
    public const string GlowObjectName = "Glow";

    /// <summary>The models are drawn a little larger than life so that they read on the stylised character.</summary>
    public const float ModelScale = 1.3f;

    private static readonly Material BodyMaterial = new("Weapon Body", Color.White);
    private static readonly ConcurrentDictionary<Color, Material> GlowMaterials = new();

    public static PlayerCarriedWeaponView Build(WeaponConfig weaponConfig, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(weaponConfig);
        var name = "Weapon " + weaponConfig.WeaponId;
        var root = new GameObject(name, parent);
        root.SetActive(false);
        root.Transform.LocalScale = new Vector3(ModelScale);

        var look = WeaponModelLook.For(weaponConfig);
        var parts = new WeaponModelParts();
        var muzzle = WeaponModelShapes.Build(weaponConfig.WeaponType, parts, look);
        Renderer(BodyObjectName, root.Transform, parts.BodyMesh(name), BodyMaterial);
        if (parts.GlowMesh(name) is { } glow)
            Renderer(GlowObjectName, root.Transform, glow, GlowMaterial(look.Glow));

        var muzzlePoint = new GameObject(MuzzleObjectName, root.Transform).Transform;
        muzzlePoint.LocalPosition = muzzle;

        var view = root.AddComponent<PlayerCarriedWeaponView>();
        view.WeaponConfig = weaponConfig;
        view.MuzzlePoint = muzzlePoint;
        return view;
    }

    private static void Renderer(string name, Transform parent, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = false;
    }

    /// <summary>One shared glow material per rarity colour, so equal weapons batch together.</summary>
    private static Material GlowMaterial(Color color) =>
        GlowMaterials.GetOrAdd(color, static c => new Material("Weapon Glow", c) { EmissionColor = c * 0.9f });
}
