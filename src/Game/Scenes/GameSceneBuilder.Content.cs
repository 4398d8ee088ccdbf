using System.Numerics;
using Engine.Core;
using Engine.Navigation.Building;
using Engine.Navigation.Surface;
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
using Game.Scenes.Player;

namespace Game.Scenes;

internal static partial class GameSceneBuilder
{
    static partial void BuildContent(Transform root, GameSceneInstaller installer, GameSceneInitializer initializer)
    {
        var stage = SceneStage.Create(root, SceneLook.Dusk, new Vector3(0f, 16f, -34f), new Vector3(0f, 0f, -2f));
        ArenaLayout.Build(stage.Level);
        BakeEnemyNavigation(stage.Level.Parent.GameObject);

        var rig = PlayerRigBuilder.Build(root, stage, ArenaLayout.PlayerSpawn, 0f);
        installer.PlayerMovement = rig.Movement;
        installer.PlayerMobileInput = rig.MobileInput;
        installer.PlayerCameraOrbitView = rig.OrbitView;
        initializer.Player = rig.Movement;
        rig.Movement.GameObject.AddComponent<PlayerEnemyAttackTarget>();
        var weaponSet = BuildCarriedWeapons(rig.Movement, installer, initializer);
        PlayerHealthContent.Build(rig, stage.Interface.Root, installer);
        PlayerShootingContent.Build(rig, weaponSet, stage.Interface.Root, installer, initializer);

        installer.EnemyWaveSpawnZones = ArenaSpawnZonesBuilder.Build(root);
        installer.EnemyWaveHudView = EnemyWaveHudBuilder.Build(stage.Interface.Root);
        installer.CurrencyBalanceView = CurrencyBadgeBuilder.Build(stage.Interface.Root, CurrencyType.GameRunSoft);
        installer.WeaponPanelView = WeaponUnlockPanelBuilder.Build(stage.Interface.Root);
        ControlsHintBuilder.BuildBottomLeft(stage.Interface.Root, "game.controls.hint", "game.controls.hint.touch");
    }

    /// <summary>A model of every weapon of the catalog in the character's hand; the run start picks the one to show.</summary>
    private static PlayerCarriedWeaponSet BuildCarriedWeapons(PlayerMovement movement, GameSceneInstaller installer, GameSceneInitializer initializer)
    {
        var model = movement.GetComponentInChildren<PlayerCharacterModel>(includeInactive: true)
            ?? throw new InvalidOperationException("The player has no character model to carry weapons.");
        var weapons = PlayerCarriedWeaponSetBuilder.Build(movement.GameObject, model, Resources.LoadAll<WeaponConfig>(StaticDataService.WeaponConfigsPath));
        movement.SetWeaponSet(weapons.WeaponSet);
        installer.PlayerCarriedWeaponSet = weapons.WeaponSet;
        initializer.WeaponRoot = weapons.WeaponRoot;
        return weapons.WeaponSet;
    }

    /// <summary>The enemies' navigation mesh over the level: ground is floor, obstacles block; baked now so that enemies can spawn at once.</summary>
    private static void BakeEnemyNavigation(GameObject level)
    {
        var surface = level.AddComponent<NavMeshSurface>();
        surface.CollectObjects = NavMeshCollectObjects.Children;
        surface.WalkableLayers = 1 << GameLayers.Ground;
        surface.BlockingLayers = 1 << GameLayers.Obstacle;
        surface.Settings = new NavMeshBuildSettings { AgentRadius = 0.45f, AgentHeight = 2f, MaxSlope = 40f, StepHeight = 0.35f, CellSize = 0.25f, CellHeight = 0.05f };
        surface.BuildNavMesh();
    }
}
