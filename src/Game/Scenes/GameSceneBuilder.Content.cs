/*
 * Builds the run scene's content and hands the resulting views to the installer and the
 * initializer. Build calls BuildContent last, when both of those exist and the scene's root is
 * still inactive. BuildContent goes from the arena to the player, then to combat, and then to the
 * HUD and windows, because later steps take what earlier ones return: the gate lamps, the rig and
 * the weapon set. BuildCarriedWeapons is the step that ties the weapon models to the rig.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Game.Content.Weapons;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Movement;
using Game.Player.Visuals;
using Game.Player.Weapons;
using Game.Scenes.Arena;
using Game.Scenes.Building;
using Game.Scenes.Lobby.Windows;
using Game.Scenes.Player;
using Game.UI.Settings;

namespace Game.Scenes;

internal static partial class GameSceneBuilder
{
    /// <summary>The customization shop covers the HUD and the touch controls.</summary>
    private const int WindowsSortingOrder = 10;

    static partial void BuildContent(Transform root, GameSceneInstaller installer, GameSceneInitializer initializer)
    {
        var stage = SceneStage.Create(root, SceneLook.Arena, new Vector3(0f, 16f, -34f), new Vector3(0f, 0f, -2f));
        // The lamps are kept for the spawn zones built further down, which take them as input.
        var gateLamps = ArenaLayout.Build(stage.Level);
        // Must follow the layout, since the bake starts from the object that holds the level's
        // geometry; anything added there later would be missing from the navigation.
        LevelNavigation.Bake(stage.Level.Parent.GameObject);

        // Everything about the player below hangs on this rig, so it comes before the safety net,
        // the weapons, health and shooting.
        var rig = PlayerRigBuilder.Build(root, stage, ArenaLayout.PlayerSpawn, 0f, canShoot: true);
        installer.PlayerMovement = rig.Movement;
        installer.PlayerMobileInput = rig.MobileInput;
        installer.PlayerCameraOrbitView = rig.OrbitView;
        installer.PlayerSkinApplierView = rig.SkinApplier;
        initializer.Player = rig.Movement;
        // Receives the same spawn point as the rig, so the two stay in step when
        // ArenaLayout.PlayerSpawn moves.
        PlayerFallSafetyNetBuilder.Build(root, rig.Movement, ArenaLayout.PlayerSpawn);
        rig.Movement.GameObject.AddComponent<PlayerEnemyAttackTarget>();
        // Comes before the shooting content, which needs the finished weapon set.
        var weaponSet = BuildCarriedWeapons(rig, installer, initializer);
        PlayerHealthContent.Build(rig, stage.Interface.Root, installer);
        PlayerShootingContent.Build(rig, weaponSet, stage.Interface.Root, installer, initializer);

        installer.EnemyWaveSpawnZones = ArenaSpawnZonesBuilder.Build(root, gateLamps);
        installer.EnemyWaveHudView = EnemyWaveHudBuilder.Build(stage.Interface.Root);
        installer.CurrencyBalanceView = CurrencyBadgeBuilder.Build(stage.Interface.Root, CurrencyType.GameRunSoft);
        installer.WeaponPanelView = WeaponUnlockPanelBuilder.Build(stage.Interface.Root);
        ArenaSpawnGridsBuilder.Build(root);
        initializer.AbilityPanel = AbilityPanelBuilder.Build(stage.Interface.Root);
        OffscreenEnemyMarkersBuilder.Build(stage.Interface.Root, rig.Movement.Transform);
        ControlsHintBuilder.BuildBottomLeft(stage.Interface.Root, "game.controls.hint", "game.controls.hint.touch", "game.controls.hint.pad");
        installer.MenuShopButtonView = MenuShopButtonBuilder.Build(stage.Interface.Root, new Vector2(0f, 1f), new Vector2(32f, -32f));
        // The shop gets a canvas of its own under the scene root, while the other views here are
        // built on the stage's interface.
        installer.CustomizationShopView = CustomizationShopWindowBuilder.Build(InterfaceBuilder.CreateCanvas(root, "Windows", WindowsSortingOrder).Root);
        installer.DeathCanvasView = DeathScreenBuilder.Build(stage.Interface.Root);
        installer.AdvertisementCountdownView = AdvertisementCountdownPanelBuilder.Build(stage.Interface.Root);
        installer.SettingsButton = SettingsButtonBuilder.Build(stage.Interface.Root);
        // Only a parent and a template are handed over for the settings panel; the button is the
        // part of it built here.
        installer.SettingsPanelParent = stage.Interface.Root;
        installer.SettingsPanelPrefab = SettingsPanelBuilder.Template(SettingsText.QuitToLobby);
    }

    /// <summary>A model of every weapon of the catalog in the character's hand and in first person; the run start picks the one to show.</summary>
    private static PlayerCarriedWeaponSet BuildCarriedWeapons(PlayerRig rig, GameSceneInstaller installer, GameSceneInitializer initializer)
    {
        var movement = rig.Movement;
        // Inactive objects have to be included because the scene's root is switched off while
        // content is built. Without the flag the search would skip the model and the exception
        // below would be thrown.
        var model = movement.GetComponentInChildren<PlayerCharacterModel>(includeInactive: true)
            ?? throw new InvalidOperationException("The player has no character model to carry weapons.");
        // Loaded once and passed to both builders, so the models in the hand and those in first
        // person come from the same list of configs.
        var weaponConfigs = Resources.LoadAll<WeaponConfig>(StaticDataService.WeaponConfigsPath);
        var weapons = PlayerCarriedWeaponSetBuilder.Build(movement.GameObject, model, weaponConfigs);
        // The one set is shared by the movement, the perspective, the installer and, through the
        // return value, the shooting content.
        movement.SetWeaponSet(weapons.WeaponSet);
        PlayerPerspectiveContent.AddWeapons(rig.Perspective, weapons.WeaponSet, weaponConfigs);
        installer.PlayerCarriedWeaponSet = weapons.WeaponSet;
        initializer.WeaponRoot = weapons.WeaponRoot;
        return weapons.WeaponSet;
    }
}
