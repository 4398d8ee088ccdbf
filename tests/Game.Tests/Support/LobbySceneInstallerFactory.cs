/*
 * Builds a LobbySceneInstaller whose initializer and views each sit on a game object of their own,
 * and returns it for the test to complete. The components are added bare, with none of their own
 * references filled in here. The player's pieces stay unset, so a test that needs them assigns
 * them on the returned installer.
 */
using Engine.Core;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.UI.Currency;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.CustomizationShop;
using Game.UI.LobbyScene.WeaponPurchaseShop;
using Game.UI.LobbyScene.WeaponUpgradeShop;

namespace Game.Tests.Support;

/// <summary>A lobby scene installer with bare stand-ins for every reference it requires, ready for a test to add the player's pieces.</summary>
internal static class LobbySceneInstallerFactory
{
    /// <summary>
    /// Makes new objects on each call, so installers from two calls share none of them. A reference
    /// that becomes required must be set here too.
    /// </summary>
    public static LobbySceneInstaller WithRequiredReferences()
    {
        var installer = new GameObject("Installer").AddComponent<LobbySceneInstaller>();
        installer.SceneInitializer = new GameObject("Initializer").AddComponent<LobbySceneInitializer>();
        installer.CurrencyBalanceView = new GameObject("Balance").AddComponent<CurrencyBalanceView>();
        installer.StartGameView = new GameObject("Start Window").AddComponent<LobbyStartGameView>();
        installer.WeaponUpgradeShopView = new GameObject("Upgrade Shop").AddComponent<WeaponUpgradeShopView>();
        installer.WeaponPurchaseShopView = new GameObject("Purchase Shop").AddComponent<WeaponPurchaseShopView>();
        installer.QuickGameplayView = new GameObject("Quick Buttons").AddComponent<LobbyQuickGameplayView>();
        installer.CustomizationShopView = new GameObject("Customization Shop").AddComponent<CustomizationShopView>();
        installer.MenuShopButtonView = new GameObject("Menu Shop Button").AddComponent<MenuShopButtonView>();
        return installer;
    }
}
