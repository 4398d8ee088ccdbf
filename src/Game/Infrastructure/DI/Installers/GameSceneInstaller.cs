/*
 * Registers what the run scene needs in its scope: the player's components and input, the HUD, the
 * shop, enemy waves, death handling and abilities. The scene sets the properties before Install
 * reads them; a part handed to RegisterComponentIfSet may be missing, while one passed through
 * Required or RequiredAsset has to be there. Install works down one list, calls the registration
 * helpers shared with the lobby, adds the death services only for a scene with a PlayerDeath, and
 * ends with the abilities. The factory lambdas run when their entry is resolved, so they can use
 * types registered further down or in the project scope.
 */
using Engine.Core;
using Engine.UI;
using Game.Abilities;
using Game.Abilities.AutoTurrets;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.AbilityServices.Strategies;
using Game.Infrastructure.Services.AnalyticsServices;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.InputService;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Aim;
using Game.Player.Cameras;
using Game.Player.Death;
using Game.Player.Healths;
using Game.Player.Inputs;
using Game.Player.Movement;
using Game.Player.PlayerInput;
using Game.Player.Shooting;
using Game.Player.Visuals;
using Game.Player.Weapons;
using Game.UI.Advertisement;
using Game.UI.Currency;
using Game.UI.GameScene;
using Game.UI.LobbyScene;
using Game.UI.LobbyScene.CustomizationShop;
using Game.UI.Settings;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the run scene's scope. The player's components are registered once the scene sets them.</summary>
public sealed class GameSceneInstaller : ScopeInstaller
{
    internal GameSceneInitializer? SceneInitializer { get; set; }
    internal PlayerMovement? PlayerMovement { get; set; }
    internal PlayerWeaponShootingView? PlayerWeaponShootingView { get; set; }
    internal PlayerDeath? PlayerDeath { get; set; }
    /// <summary>
    /// Optional at registration, but on a mobile device the input factory asks for it through
    /// Required.
    /// </summary>
    internal PlayerMobileInput? PlayerMobileInput { get; set; }
    internal PlayerCameraOrbitView? PlayerCameraOrbitView { get; set; }
    internal PlayerSkinApplierView? PlayerSkinApplierView { get; set; }
    internal CustomizationShopView? CustomizationShopView { get; set; }
    internal MenuShopButtonView? MenuShopButtonView { get; set; }
    /// <summary>
    /// Registered only if set, yet GameSceneInitializer.Initialize throws without a carried weapon
    /// set, so a scene that uses that initializer has to supply one.
    /// </summary>
    internal PlayerCarriedWeaponSet? PlayerCarriedWeaponSet { get; set; }
    internal PlayerHealthView? PlayerHealthView { get; set; }
    internal PlayerHealthBarView? PlayerHealthBarView { get; set; }
    internal AimCursorView? AimCursorView { get; set; }
    internal WeaponPanelView? WeaponPanelView { get; set; }
    internal CurrencyBalanceView? CurrencyBalanceView { get; set; }
    internal EnemyWaveHudView? EnemyWaveHudView { get; set; }
    internal EnemyWaveSpawnZones? EnemyWaveSpawnZones { get; set; }
    internal EnemyWaveScalingConfig? EnemyWaveScalingConfig { get; set; }
    internal DeathCanvasView? DeathCanvasView { get; set; }
    internal AdvertisementCountdownView? AdvertisementCountdownView { get; set; }
    internal RewardedCurrencyOfferView? RewardedCurrencyOfferView { get; set; }
    internal Button? SettingsButton { get; set; }
    internal RectTransform? SettingsPanelParent { get; set; }
    internal Prefab? SettingsPanelPrefab { get; set; }
    internal SettingsPanelView? SettingsPanelInstance { get; set; }
    /// <summary>
    /// Has an effect only when PlayerDeath is registered too, because it is read inside
    /// RegisterPlayerDeathServices.
    /// </summary>
    internal bool EnablePlayerDeathDebugInput { get; set; } = true;
    internal bool EnableAutoTurretDebugShootInput { get; set; } = true;

    public override void Install(ScopeBuilder builder)
    {
        // One blocker serves the whole scope: the wrapped player input and the AbilityPurchaseGate
        // are given this same instance.
        builder.Register<GameplayInputBlocker>().AsSelf();
        builder.RegisterComponentIfSet(PlayerHealthView);
        builder.RegisterComponentIfSet(PlayerHealthBarView);
        builder.RegisterComponentIfSet(PlayerMovement);
        // This result and the next are kept for the death services below. With both parts set, the
        // death screen is registered; with PlayerDeath alone, only analytics and the debug input;
        // with shooting alone, neither.
        var hasShooting = builder.RegisterComponentIfSet(PlayerWeaponShootingView);
        var hasPlayerDeath = builder.RegisterComponentIfSet(PlayerDeath);
        builder.RegisterComponentIfSet(PlayerMobileInput);
        builder.RegisterComponentIfSet(PlayerCameraOrbitView);
        builder.RegisterComponentIfSet(PlayerCarriedWeaponSet);
        // The Required check sits in a lambda that PlayerInputFactory calls only on a mobile
        // device, so a desktop run works with no touch controls in the scene.
        builder.RegisterFactory<IPlayerInput>(resolver =>
            PlayerInputFactory.Create(resolver, () => Required(PlayerMobileInput, nameof(PlayerMobileInput))));
        // The presenter goes in only together with its view, so a scene without a skin applier has
        // no presenter lacking one.
        if (builder.RegisterComponentIfSet(PlayerSkinApplierView))
            builder.Register<PlayerSkinApplierPresenter>().AsSelf().AsImplementedInterfaces();
        builder.Register<LobbyInteractionPresenter>().AsSelf();
        CustomizationShopRegistrations.Register(builder, Required(CustomizationShopView, nameof(CustomizationShopView)),
            Required(MenuShopButtonView, nameof(MenuShopButtonView)));
        // Bind returns false without a button, or without a panel to show. For example, a button
        // and a prefab but no instance and no parent give false, and neither the pause nor the
        // quit presenter is registered.
        if (SettingsSceneBindings.Bind(builder, SettingsButton, SettingsPanelPrefab, SettingsPanelParent, SettingsPanelInstance))
        {
            builder.Register<SettingsPanelGamePause>().AsSelf().AsImplementedInterfaces();
            builder.Register<GameSettingsQuitPresenter>().AsSelf().AsImplementedInterfaces();
        }

        builder.RegisterInstance(Required(AimCursorView, nameof(AimCursorView))).AsSelf();
        builder.Register<AimCursorFeedback>().AsSelf();
        builder.RegisterInstance(Required(CurrencyBalanceView, nameof(CurrencyBalanceView))).AsSelf();
        builder.Register<CurrencyBalancePresenter>().AsSelf().AsImplementedInterfaces();
        builder.Register<EnemyKillCurrencyReward>().AsSelf().AsImplementedInterfaces();
        GameplayAdvertisementRegistrations.Register(builder, AdvertisementCountdownView);
        builder.RegisterInstance(Required(WeaponPanelView, nameof(WeaponPanelView))).AsSelf();
        builder.Register<PlayerRunWeaponUnlocks>().AsSelf();
        builder.Register<GameWeaponPurchasePresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(EnemyWaveSpawnZones, nameof(EnemyWaveSpawnZones))).AsSelf();
        builder.RegisterInstance(RequiredAsset(EnemyWaveScalingConfig, nameof(EnemyWaveScalingConfig))).AsSelf();
        builder.Register<EnemyWaveScalingService>().AsSelf();
        // The config is read from the static data service when this entry is resolved, not during
        // Install, when there is no resolver yet. AsSelf registers it under the config's own type,
        // inferred from the lambda.
        builder.RegisterFactory(static resolver => resolver.Resolve<IStaticDataService>().EnemyWaveConfig).AsSelf();
        // Registered under its own class because GameSceneInitializer takes the concrete type to
        // start and stop the waves, and under its interfaces so that it can receive lifecycle
        // calls.
        builder.Register<EnemyWavePlayback>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(EnemyWaveHudView, nameof(EnemyWaveHudView))).AsSelf();
        builder.Register<EnemyWaveHudPresenter>().AsSelf().AsImplementedInterfaces();
        builder.Register<GameplayAnalyticsService>().AsSelf();
        // Built by hand because the health view is optional: TryResolve turns a missing
        // PlayerHealthView into null. IEnemySpawner is registered further down, which is fine
        // since the lambda runs later.
        builder.RegisterFactory(static resolver => new GameSceneSoundPresenter(
                resolver.Resolve<IGameSoundService>(),
                resolver.Resolve<IEnemySpawner>(),
                resolver.TryResolve<PlayerHealthView>(out var healthView) ? healthView : null))
            .AsSelf().AsImplementedInterfaces();
        if (hasPlayerDeath)
            RegisterPlayerDeathServices(builder, hasShooting);
        if (EnableAutoTurretDebugShootInput)
            builder.Register<AutoTurretDebugShootInput>().AsSelf().AsImplementedInterfaces();
        GameplayAdvertisementRegistrations.RegisterRewardedCurrencyOffer(builder, RewardedCurrencyOfferView);
        // Entries with equal execution order initialize in the order they are registered.
        // GameSceneInitializer resets the run currency and starts the waves in Initialize, so the
        // presenters registered above are initialized before that happens; moving this line up
        // would change it.
        builder.RegisterInstance(Required(SceneInitializer, nameof(SceneInitializer))).AsSelf().AsImplementedInterfaces();
        builder.Register<RootSpawnContainerProvider>().AsSelf().As<IRootSpawnContainerProvider>();
        // Available only as IEnemySpawner; asking for the concrete class would not find this
        // entry.
        builder.Register<EnemySpawner>().As<IEnemySpawner>();
        builder.Register<EnemyWaveRunProgress>().AsSelf().AsImplementedInterfaces();
        builder.Register<PlayerWaveRecordService>().AsSelf();
        builder.Register<DeathCanvasTextFactory>().AsSelf();
        RegisterAbilityServices(builder);
    }

    /// <summary>Analytics of the player's deaths, and the death screen for a player who can shoot.</summary>
    private void RegisterPlayerDeathServices(ScopeBuilder builder, bool hasShooting)
    {
        // Needs only PlayerDeath to be registered, so deaths are tracked even for a player who
        // cannot shoot.
        builder.Register<GameplayAnalyticsPresenter>().AsSelf().AsImplementedInterfaces();
        if (hasShooting)
        {
            // DeathCanvasView is required only on this path; a scene without shooting or without
            // PlayerDeath can leave it unset.
            builder.RegisterInstance(Required(DeathCanvasView, nameof(DeathCanvasView))).AsSelf();
            builder.Register<GameDeathPresenter>().AsSelf().AsImplementedInterfaces();
        }

        if (EnablePlayerDeathDebugInput)
            builder.Register<PlayerDeathDebugInput>().AsSelf().AsImplementedInterfaces();
    }

    /// <summary>
    /// Uses no scene property, hence static. Entries with only AsSelf on a class get no initialize,
    /// tick or dispose calls from the scope, so a class here that gains such a method also needs an
    /// interface registration.
    /// </summary>
    private static void RegisterAbilityServices(ScopeBuilder builder)
    {
        builder.Register<AbilityService>().As<IAbilityService>();
        builder.Register<AbilityRunPriceCalculator>().AsSelf();
        builder.Register<AbilityRunPriceService>().AsSelf();
        builder.Register<AbilityPurchaseUse>().AsSelf();
        builder.Register<AbilityPlayerCollisionIgnorer>().AsSelf();
        builder.Register<AutoTurretRegistry>().AsSelf();
        builder.Register<GridSpawnService>().As<IGridSpawnService>();
        builder.Register<LandmineStrategyFactory>().As<ILandmineStrategyFactory>();
        builder.Register<BarricadeStrategyFactory>().As<IBarricadeStrategyFactory>();
        builder.Register<AutoTurretStrategyFactory>().As<IAutoTurretStrategyFactory>();
        // PlayerDeath may be missing from the scope, and the gate then gets null in its place, so
        // its constructor has to keep accepting null.
        builder.RegisterFactory(static resolver => new AbilityPurchaseGate(
                resolver.Resolve<GameplayInputBlocker>(),
                resolver.TryResolve<PlayerDeath>(out var playerDeath) ? playerDeath : null))
            .AsSelf();
        // GameSceneInitializer uses this factory to create the ability presenters and itself
        // activates and deactivates them; they are not entries of the scope.
        builder.Register<AbilityUIFactory>().As<IAbilityUIFactory>();
    }
}
