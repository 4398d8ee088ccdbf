/*
 * Fills the lobby root with its level, player, HUD, windows and interaction zones, and records the
 * resulting references on the installer and the initializer. BuildContent creates the stage first,
 * since the level, the camera and the HUD canvas come from it, then hands over to
 * BuildZonesAndWindows and BuildBots. All of this runs while the root is inactive, so references
 * can be assigned before the components wake. A new piece needs both its build call and its
 * assignment here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Scenes.Building;
using Game.Scenes.Player;
using Game.Scenes.Lobby;
using Game.UI.Settings;
using Game.Scenes.Lobby.Windows;

namespace Game.Scenes;

internal static partial class LobbySceneBuilder
{
    /// <summary>The windows cover the HUD and the touch controls.</summary>
    private const int WindowsSortingOrder = 10;

    /// <summary>
    /// Implements the partial method called at the end of Build. Without this body the project
    /// would still compile, because C# drops calls to an unimplemented partial void method, and the
    /// lobby would come up empty.
    /// </summary>
    static partial void BuildContent(Transform root, LobbySceneInstaller installer, LobbySceneInitializer initializer)
    {
        var stage = SceneStage.Create(root, SceneLook.Daylight, new Vector3(0f, 6.5f, -24f), new Vector3(0f, 1f, -6f));
        LobbyHubLayout.Build(stage.Level);
        // Has to follow the layout, whose geometry it works on. The booth signs, the player and
        // the bots do not exist yet at this point, so they are not part of the bake.
        LevelNavigation.Bake(stage.Level.Parent.GameObject);
        LobbyBoothSignBuilder.Build(root, "Weapon Shop", LobbyHubLayout.WeaponShopBooth, "lobby.booth.weapons");
        LobbyBoothSignBuilder.Build(root, "Upgrade Shop", LobbyHubLayout.UpgradeShopBooth, "lobby.booth.upgrades");
        LobbyBoothSignBuilder.Build(root, "Customization Shop", LobbyHubLayout.CustomizationBooth, "lobby.booth.customization");

        // With canShoot false the touch controls get no fire button, so FireButtonView on the
        // mobile input stays null in the lobby.
        var rig = PlayerRigBuilder.Build(root, stage, LobbyHubLayout.PlayerSpawn, 0f, canShoot: false);
        installer.PlayerMovement = rig.Movement;
        installer.PlayerMobileInput = rig.MobileInput;
        installer.PlayerCameraOrbitView = rig.OrbitView;
        installer.PlayerSkinApplierView = rig.SkinApplier;
        initializer.Player = rig.Movement;
        // The spawn point doubles as the fallback position given to the net, so moving PlayerSpawn
        // moves both.
        PlayerFallSafetyNetBuilder.Build(root, rig.Movement, LobbyHubLayout.PlayerSpawn);

        ControlsHintBuilder.BuildTopLeft(stage.Interface.Root, "lobby.controls.hint", "lobby.controls.hint.touch", "lobby.controls.hint.pad");

        installer.CurrencyBalanceView = CurrencyBadgeBuilder.Build(stage.Interface.Root, CurrencyType.LobbySoft);
        installer.SettingsButton = SettingsButtonBuilder.Build(stage.Interface.Root);
        installer.SettingsPanelParent = stage.Interface.Root;
        // Hands over a template instead of a live panel; SettingsPanelParent above is the place
        // for its instance.
        installer.SettingsPanelPrefab = SettingsPanelBuilder.Template(SettingsText.QuitGame);
        installer.RewardedCurrencyOfferView = RewardedCurrencyOfferBuilder.Build(stage.Interface.Root);
        installer.AdvertisementCountdownView = AdvertisementCountdownPanelBuilder.Build(stage.Interface.Root);

        installer.QuickGameplayView = QuickButtonsBuilder.Build(stage.Interface.Root);
        installer.MenuShopButtonView = MenuShopButtonBuilder.Build(stage.Interface.Root, Vector2.One, new Vector2(-32f, -552f));
        BuildZonesAndWindows(root, stage.Interface.Root, installer, initializer);
        BuildBots(root, installer);
    }

    /// <summary>The windows on a canvas of their own over the HUD, and the walk-in zones that open them.</summary>
    private static void BuildZonesAndWindows(Transform root, RectTransform hud, LobbySceneInstaller installer, LobbySceneInitializer initializer)
    {
        // Windows get their own canvas, so sorting order puts them above the HUD whatever the
        // order of building.
        var windows = InterfaceBuilder.CreateCanvas(root, "Windows", WindowsSortingOrder).Root;
        installer.StartGameView = StartGameWindowBuilder.Build(windows);
        // The shop views are kept in locals because each goes to two places: the installer, and
        // the booth zone that opens it. Windows therefore have to be built before the zones.
        var upgradeShop = WeaponUpgradeShopWindowBuilder.Build(windows);
        installer.WeaponUpgradeShopView = upgradeShop;
        var purchaseShop = WeaponPurchaseShopWindowBuilder.Build(windows);
        installer.WeaponPurchaseShopView = purchaseShop;
        var customizationShop = CustomizationShopWindowBuilder.Build(windows);
        installer.CustomizationShopView = customizationShop;

        var zones = new GameObject("Interaction Zones", root).Transform;
        // The zone object is placed 1.2 above the layout's floor point.
        var startZone = LobbyZoneBuilder.BuildStartZone(zones, LobbyHubLayout.StartZone + new Vector3(0f, 1.2f, 0f), out var startCameraPoint);
        var upgradeZone = LobbyZoneBuilder.BuildBoothZone(zones, "Upgrade Shop", LobbyHubLayout.UpgradeShopBooth, LobbyHubLayout.UpgradeShopYaw,
            upgradeShop, hud, out var upgradeCameraPoint);
        // The camera point is discarded, since the installer takes quick-view points for the start
        // zone and the upgrade shop alone.
        var purchaseZone = LobbyZoneBuilder.BuildBoothZone(zones, "Weapon Shop", LobbyHubLayout.WeaponShopBooth, LobbyHubLayout.WeaponShopYaw,
            purchaseShop, hud, out _);
        var customizationZone = LobbyZoneBuilder.BuildBoothZone(zones, "Customization Shop", LobbyHubLayout.CustomizationBooth,
            LobbyHubLayout.CustomizationYaw, customizationShop, hud, out _, facesPlayer: true);
        installer.QuickStartGameCameraPoint = startCameraPoint;
        installer.QuickUpgradeShopCameraPoint = upgradeCameraPoint;
        // The start zone and the booth zones go to the initializer in separate lists; a new booth
        // belongs in InteractionZones, or the initializer will not receive it.
        initializer.StartGameZones = [startZone];
        initializer.InteractionZones = [upgradeZone, purchaseZone, customizationZone];
    }
}
