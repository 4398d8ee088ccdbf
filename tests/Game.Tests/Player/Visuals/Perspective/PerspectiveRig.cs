using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Visuals.Perspective;
using Game.Player.Weapons;
using Game.Scenes;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Visuals.Perspective;

/// <summary>
/// A player with three body renderers (the third switched off, as an accessory not worn), a pistol
/// and a rifle carried (the pistol in hand), a first-person model of each with a renderer and a
/// muzzle, the main camera at the eyes and the first-person camera riding on it, and the
/// perspective view over all of them, awake and started. It counts <see cref="PlayerPerspectiveView.PerspectiveChanged"/>.
/// </summary>
internal sealed class PerspectiveRig : IDisposable
{
    public const string Pistol = "pistol";
    public const string Rifle = "rifle";

    public PerspectiveRig()
    {
        GameLayers.Register();
        Weapons = new RunWeapons((Pistol, WeaponType.WeaponType_01, true, 0), (Rifle, WeaponType.WeaponType_02, true, 0));
        Weapons.Set.TryActivateStartWeapon();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 1.55f, 0f);
        camera.AddComponent<Camera>();
        FirstPersonCamera = new GameObject("First Person Camera", camera.Transform).AddComponent<Camera>();

        var player = new GameObject("Player");
        player.SetActive(false);
        for (var i = 0; i < 3; i++)
            BodyRenderers.Add(new GameObject("Body " + i, player.Transform).AddComponent<MeshRenderer>());
        BodyRenderers[2].Enabled = false;
        var holder = new GameObject("First Person Weapons", player.Transform);
        foreach (var weapon in Weapons.Catalog.WeaponConfigs)
            FirstPersonModels.Add(FirstPersonModel(weapon, holder.Transform));
        WeaponPoint = new GameObject("Weapon Point").Transform;

        View = player.AddComponent<PlayerPerspectiveView>();
        View.Config = new PlayerPerspectiveConfig();
        View.ThirdPersonBodyRenderers = BodyRenderers;
        View.FirstPersonCamera = FirstPersonCamera;
        View.WeaponSet = Weapons.Set;
        View.FirstPersonWeapons = FirstPersonModels;
        View.FirstPersonWeaponPoint = WeaponPoint;
        View.PerspectiveChanged += () => Changes++;
        player.SetActive(true);
        Scene.Step();
    }

    public PlayerScene Scene { get; } = new();

    public RunWeapons Weapons { get; }

    public PlayerPerspectiveView View { get; }

    public Camera FirstPersonCamera { get; }

    public List<MeshRenderer> BodyRenderers { get; } = new();

    public List<PlayerCarriedWeaponView> FirstPersonModels { get; } = new();

    public Transform WeaponPoint { get; }

    public int Changes { get; set; }

    public PlayerCarriedWeaponView FirstPersonModel(string weaponId) => FirstPersonModels.Single(model => model.WeaponConfig!.WeaponId == weaponId);

    public void Dispose()
    {
        Scene.Dispose();
        Weapons.Dispose();
    }

    private static PlayerCarriedWeaponView FirstPersonModel(WeaponConfig weapon, Transform holder)
    {
        var model = new GameObject("First Person " + weapon.WeaponId, holder);
        new GameObject("Body", model.Transform).AddComponent<MeshRenderer>();
        var muzzle = new GameObject("Muzzle", model.Transform).Transform;
        muzzle.LocalPosition = new Vector3(0f, 0.05f, 0.3f);
        var view = model.AddComponent<PlayerCarriedWeaponView>();
        view.WeaponConfig = weapon;
        view.MuzzlePoint = muzzle;
        return view;
    }
}
