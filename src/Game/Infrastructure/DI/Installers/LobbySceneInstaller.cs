/*
 * Registers what the lobby scene needs in its scope: the player's components and input, the
 * currency display, the start view, the weapon and customization shops, settings, sound and the
 * bot crowd. The scene sets the properties first, then Install reads them in one pass; parts
 * handed to RegisterComponentIfSet are optional, those passed through Required are not. Input,
 * settings, advertisements and the customization shop go through the same helpers as in the run
 * scene. Registration order matters for start-up, since entries with equal execution order
 * initialize in that order.
 */
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.InputService;
using Game.Lobby.Bots;
using Game.Player.Cameras;
using Game.Player.Inputs;
using Game.Player.Movement;
using Game.Player.PlayerInput;
using Game.Player.Visuals;
using Game.UI.Advertisement;
using Game.UI.Currency;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.CustomizationShop;
using Game.UI.LobbyScene.WeaponPurchaseShop;
using Game.UI.LobbyScene.WeaponUpgradeShop;
using Game.UI.Settings;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the lobby scene's scope. The player's components are registered once the scene sets them.</summary>
public sealed class LobbySceneInstaller : ScopeInstaller
{
    internal LobbySceneInitializer? SceneInitializer { get; set; }
    internal PlayerMovement? PlayerMovement { get; set; }
    internal PlayerMobileInput? PlayerMobileInput { get; set; }
    internal PlayerCameraOrbitView? PlayerCameraOrbitView { get; set; }
    internal PlayerSkinApplierView? PlayerSkinApplierView { get; set; }
    internal CurrencyBalanceView? CurrencyBalanceView { get; set; }
    internal AdvertisementCountdownView? AdvertisementCountdownView { get; set; }
    internal RewardedCurrencyOfferView? RewardedCurrencyOfferView { get; set; }
    internal LobbyStartGameView? StartGameView { get; set; }
    internal LobbyQuickGameplayView? QuickGameplayView { get; set; }
    /// <summary>
    /// The two camera points are not registered in the scope; they go straight to
    /// LobbyQuickGameplayPresenter and may be null.
    /// </summary>
    internal Transform? QuickStartGameCameraPoint { get; set; }
    internal Transform? QuickUpgradeShopCameraPoint { get; set; }
    internal WeaponUpgradeShopView? WeaponUpgradeShopView { get; set; }
    internal WeaponPurchaseShopView? WeaponPurchaseShopView { get; set; }
    internal CustomizationShopView? CustomizationShopView { get; set; }
    internal MenuShopButtonView? MenuShopButtonView { get; set; }
    internal Button? SettingsButton { get; set; }
    internal RectTransform? SettingsPanelParent { get; set; }
    internal Prefab? SettingsPanelPrefab { get; set; }
    internal SettingsPanelView? SettingsPanelInstance { get; set; }
    internal LobbyBotCrowdView? LobbyBotCrowdView { get; set; }

    public override void Install(ScopeBuilder builder)
    {
        // A new blocker for the lobby's own scope; PlayerInputFactory resolves it to wrap the
        // player's input.
        builder.Register<GameplayInputBlocker>().AsSelf();
        builder.RegisterComponentIfSet(PlayerMovement);
        builder.RegisterComponentIfSet(PlayerMobileInput);
        builder.RegisterComponentIfSet(PlayerCameraOrbitView);
        // Touch controls are demanded only when the input is resolved on a mobile device;
        // elsewhere PlayerMobileInput can stay unset.
        builder.RegisterFactory<IPlayerInput>(resolver =>
            PlayerInputFactory.Create(resolver, () => Required(PlayerMobileInput, nameof(PlayerMobileInput))));
        if (builder.RegisterComponentIfSet(PlayerSkinApplierView))
            builder.Register<PlayerSkinApplierPresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(CurrencyBalanceView, nameof(CurrencyBalanceView))).AsSelf();
        builder.Register<CurrencyBalancePresenter>().AsSelf().AsImplementedInterfaces();
        GameplayAdvertisementRegistrations.Register(builder, AdvertisementCountdownView);
        builder.Register<LobbyInteractionPresenter>().AsSelf();
        // Registered under its own class only, so the scope neither initializes, ticks nor
        // disposes it; whoever resolves it has to drive it.
        builder.Register<LobbyPlayerTriggerDetector>().AsSelf();
        builder.RegisterInstance(Required(StartGameView, nameof(StartGameView))).AsSelf();
        builder.Register<LobbyStartGamePresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(WeaponUpgradeShopView, nameof(WeaponUpgradeShopView))).AsSelf();
        builder.Register<WeaponUpgradeShopPresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(WeaponPurchaseShopView, nameof(WeaponPurchaseShopView))).AsSelf();
        builder.Register<WeaponPurchaseShopPresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(QuickGameplayView, nameof(QuickGameplayView))).AsSelf();
        // Built by hand because it takes two Transforms, which cannot be told apart by type. The
        // views and points are read from the properties on resolve, while the two presenters come
        // from the scope, so it shares their single instances with the rest of the lobby.
        builder.RegisterFactory(resolver => new LobbyQuickGameplayPresenter(QuickGameplayView, resolver.Resolve<LobbyStartGamePresenter>(),
            resolver.Resolve<LobbyInteractionPresenter>(), WeaponUpgradeShopView, QuickStartGameCameraPoint, QuickUpgradeShopCameraPoint))
            .AsSelf().AsImplementedInterfaces();
        CustomizationShopRegistrations.Register(builder, Required(CustomizationShopView, nameof(CustomizationShopView)),
            Required(MenuShopButtonView, nameof(MenuShopButtonView)));
        // The quit presenter follows only if Bind registered the settings; with no button or no
        // usable panel the lobby simply has none.
        if (SettingsSceneBindings.Bind(builder, SettingsButton, SettingsPanelPrefab, SettingsPanelParent, SettingsPanelInstance))
            builder.Register<LobbySettingsQuitPresenter>().AsSelf().AsImplementedInterfaces();
        builder.Register<LobbySceneSoundPresenter>().AsSelf().AsImplementedInterfaces();
        // The crowd is optional: without its view, the presenter is not registered either.
        if (builder.RegisterComponentIfSet(LobbyBotCrowdView))
            builder.Register<LobbyBotCrowdPresenter>().AsSelf().AsImplementedInterfaces();
        GameplayAdvertisementRegistrations.RegisterRewardedCurrencyOffer(builder, RewardedCurrencyOfferView);
        // Kept last so that, at the default execution order, any initialization of the scene
        // initializer comes after that of the presenters above.
        builder.RegisterInstance(Required(SceneInitializer, nameof(SceneInitializer))).AsSelf().AsImplementedInterfaces();
    }
}
