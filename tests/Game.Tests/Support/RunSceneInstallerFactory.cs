/*
 * Builds a GameSceneInstaller with its initializer, views and spawn zones on separate game
 * objects, plus a wave scaling configuration, and returns it for the test to complete. The
 * components are added bare, with none of their own references filled in here. The player's pieces
 * stay unset, so a test assigns those it needs on the returned installer.
 */
using Engine.Core;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Player.Aim;
using Game.UI.Currency;
using Game.UI.GameScene;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.CustomizationShop;

namespace Game.Tests.Support;

/// <summary>A run scene installer with bare stand-ins for every reference it requires, ready for a test to add the player's pieces.</summary>
internal static class RunSceneInstallerFactory
{
    public static GameSceneInstaller WithRequiredReferences()
    {
        var installer = new GameObject("Installer").AddComponent<GameSceneInstaller>();
        installer.SceneInitializer = new GameObject("Initializer").AddComponent<GameSceneInitializer>();
        installer.CurrencyBalanceView = new GameObject("Balance").AddComponent<CurrencyBalanceView>();
        // A plain object and not a component, so it is made with new and keeps its default values
        // until a test changes them.
        installer.EnemyWaveScalingConfig = new EnemyWaveScalingConfig();
        installer.EnemyWaveSpawnZones = new GameObject("Spawn Zones").AddComponent<EnemyWaveSpawnZones>();
        installer.EnemyWaveHudView = new GameObject("Wave Hud").AddComponent<EnemyWaveHudView>();
        installer.WeaponPanelView = new GameObject("Weapon Panel").AddComponent<WeaponPanelView>();
        installer.AimCursorView = new GameObject("Aim Cursor").AddComponent<AimCursorView>();
        installer.CustomizationShopView = new GameObject("Customization Shop").AddComponent<CustomizationShopView>();
        installer.MenuShopButtonView = new GameObject("Menu Shop Button").AddComponent<MenuShopButtonView>();
        return installer;
    }
}
