using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Weapons;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Visuals;
using Game.Player.Visuals.Perspective;
using Game.Player.Weapons;

namespace Game.Scenes.Player;

/// <summary>
/// First person for the player: the weapon camera riding on the main camera (same field of view,
/// drawing only the first-person layer, which the main camera leaves out), the perspective view over
/// the character's body renderers, and in the run a first-person model of every weapon.
/// </summary>
public static class PlayerPerspectiveContent
{
    public const string FirstPersonCameraName = "First Person Camera";
    public const string WeaponPointName = "First Person Weapon Point";
    public const string FirstPersonWeaponsName = "First Person Weapons";

    /// <summary>Degrees the model turns to its right with the gun at rest.</summary>
    private const float WeaponAtRestTurn = 20f;

    public static PlayerPerspectiveView Build(GameObject player, PlayerCharacterModel model, Camera mainCamera)
    {
        mainCamera.CullingMask &= ~(1 << GameLayers.FirstPersonWeapon);
        var cameraObject = new GameObject(FirstPersonCameraName, mainCamera.Transform) { Layer = GameLayers.FirstPersonWeapon };
        var firstPersonCamera = cameraObject.AddComponent<Camera>();
        firstPersonCamera.FieldOfView = mainCamera.FieldOfView;
        var weaponPoint = new GameObject(WeaponPointName, player.Transform.Parent) { Layer = GameLayers.FirstPersonWeapon };

        var view = player.AddComponent<PlayerPerspectiveView>();
        view.Config = Resources.Load<PlayerPerspectiveConfig>(PlayerPerspectiveConfig.ResourcePath)
            ?? throw new InvalidOperationException($"PlayerPerspectiveConfig not found in Resources/{PlayerPerspectiveConfig.ResourcePath}");
        view.ThirdPersonBodyRenderers = model.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        view.FirstPersonCamera = firstPersonCamera;
        view.FirstPersonWeaponPoint = weaponPoint.Transform;
        return view;
    }

    /// <summary>
    /// The run's stance turn of the model: this character holds its gun straight ahead on the move
    /// and when aiming, and stands a little bladed with the gun at rest.
    /// </summary>
    public static void AlignModelRoot(PlayerCharacterModel model)
    {
        var alignment = model.GameObject.AddComponent<PlayerModelRootAlignment>();
        alignment.ModelRoot = model.Transform;
        alignment.WithoutWeaponLocalEulerAngles = Vector3.Zero;
        alignment.WeaponIdleLocalEulerAngles = new Vector3(0f, WeaponAtRestTurn, 0f);
        alignment.WeaponMovementLocalEulerAngles = Vector3.Zero;
    }

    /// <summary>A first-person model of every weapon, kept hidden under one holder until first person shows the one in hand.</summary>
    public static void AddWeapons(PlayerPerspectiveView view, PlayerCarriedWeaponSet weaponSet, IReadOnlyList<WeaponConfig> weapons)
    {
        var holder = new GameObject(FirstPersonWeaponsName, view.Transform);
        holder.SetActive(false);
        var models = new PlayerCarriedWeaponView?[weapons.Count];
        for (var i = 0; i < models.Length; i++)
            models[i] = WeaponModelFactory.Build(weapons[i], holder.Transform);
        view.WeaponSet = weaponSet;
        view.FirstPersonWeapons = models;
    }
}
