using Game.EnemyAI.Debugging;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.AnalyticsServices;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.EnemySpawnServices;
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
using Game.Player.Weapons;
using Game.UI.Advertisement;
using Game.UI.Currency;
using Game.UI.GameScene;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the run scene's scope. The player's components are registered once the scene sets them.</summary>
public sealed class GameSceneInstaller : ScopeInstaller
{
    private GameSceneInitializer? _sceneInitializer;
    private PlayerMovement? _playerMovement;
    private PlayerWeaponShootingView? _playerWeaponShootingView;
    private PlayerDeath? _playerDeath;
    private PlayerMobileInput? _playerMobileInput;
    private PlayerCameraOrbitView? _playerCameraOrbitView;
    private PlayerCarriedWeaponSet? _playerCarriedWeaponSet;
    private PlayerHealthView? _playerHealthView;
    private PlayerHealthBarView? _playerHealthBarView;
    private AimCursorView? _aimCursorView;
    private WeaponPanelView? _weaponPanelView;
    private CurrencyBalanceView? _currencyBalanceView;
    private EnemyWaveHudView? _enemyWaveHudView;
    private EnemyWaveSpawnZones? _enemyWaveSpawnZones;
    private EnemyWaveScalingConfig? _enemyWaveScalingConfig;
    private DeathCanvasView? _deathCanvasView;
    private AdvertisementCountdownView? _advertisementCountdownView;
    private RewardedCurrencyOfferView? _rewardedCurrencyOfferView;
    private bool _enablePlayerDeathDebugInput = true;

    public override void Install(ScopeBuilder builder)
    {
        builder.Register<GameplayInputBlocker>().AsSelf();
        builder.RegisterComponentIfSet(_playerHealthView);
        builder.RegisterComponentIfSet(_playerHealthBarView);
        builder.RegisterComponentIfSet(_playerMovement);
        var hasShooting = builder.RegisterComponentIfSet(_playerWeaponShootingView);
        var hasPlayerDeath = builder.RegisterComponentIfSet(_playerDeath);
        builder.RegisterComponentIfSet(_playerMobileInput);
        builder.RegisterComponentIfSet(_playerCameraOrbitView);
        builder.RegisterComponentIfSet(_playerCarriedWeaponSet);
        builder.RegisterFactory<IPlayerInput>(resolver =>
            PlayerInputFactory.Create(resolver, () => Required(_playerMobileInput, "_playerMobileInput")));
        builder.RegisterInstance(Required(_aimCursorView, "_aimCursorView")).AsSelf();
        builder.Register<AimCursorFeedback>().AsSelf();
        builder.RegisterInstance(Required(_currencyBalanceView, "_currencyBalanceView")).AsSelf();
        builder.Register<CurrencyBalancePresenter>().AsSelf().AsImplementedInterfaces();
        builder.Register<EnemyKillCurrencyReward>().AsSelf().AsImplementedInterfaces();
        GameplayAdvertisementRegistrations.Register(builder, _advertisementCountdownView);
        builder.RegisterInstance(Required(_weaponPanelView, "_weaponPanelView")).AsSelf();
        builder.Register<PlayerRunWeaponUnlocks>().AsSelf();
        builder.Register<GameWeaponPurchasePresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(_enemyWaveSpawnZones, "_enemyWaveSpawnZones")).AsSelf();
        builder.RegisterInstance(RequiredAsset(_enemyWaveScalingConfig, "_enemyWaveScalingConfig")).AsSelf();
        builder.Register<EnemyWaveScalingService>().AsSelf();
        builder.RegisterFactory(static resolver => resolver.Resolve<IStaticDataService>().EnemyWaveConfig).AsSelf();
        builder.Register<EnemyWavePlayback>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(Required(_enemyWaveHudView, "_enemyWaveHudView")).AsSelf();
        builder.Register<EnemyWaveHudPresenter>().AsSelf().AsImplementedInterfaces();
        builder.Register<GameplayAnalyticsService>().AsSelf();
        if (hasPlayerDeath)
            RegisterPlayerDeathServices(builder, hasShooting);
        GameplayAdvertisementRegistrations.RegisterRewardedCurrencyOffer(builder, _rewardedCurrencyOfferView);
        builder.RegisterInstance(Required(_sceneInitializer, "_sceneInitializer")).AsSelf().AsImplementedInterfaces();
        builder.Register<RootSpawnContainerProvider>().AsSelf().As<IRootSpawnContainerProvider>();
        builder.Register<EnemySpawner>().As<IEnemySpawner>();
        builder.Register<EnemyWaveRunProgress>().AsSelf().AsImplementedInterfaces();
        builder.Register<PlayerWaveRecordService>().AsSelf();
        builder.Register<DeathCanvasTextFactory>().AsSelf();
        RegisterDebugTools(builder);
    }

    /// <summary>Analytics of the player's deaths, and the death screen for a player who can shoot.</summary>
    private void RegisterPlayerDeathServices(ScopeBuilder builder, bool hasShooting)
    {
        builder.Register<GameplayAnalyticsPresenter>().AsSelf().AsImplementedInterfaces();
        if (hasShooting)
        {
            builder.RegisterInstance(Required(_deathCanvasView, "_deathCanvasView")).AsSelf();
            builder.Register<GameDeathPresenter>().AsSelf().AsImplementedInterfaces();
        }

        if (_enablePlayerDeathDebugInput)
            builder.Register<PlayerDeathDebugInput>().AsSelf().AsImplementedInterfaces();
    }

    /// <summary>Until the barricades exist: F6 walls the player in with test obstacles.</summary>
    private static void RegisterDebugTools(ScopeBuilder builder) =>
        builder.Register<TestObstacleDebugPlacer>().AsSelf().AsImplementedInterfaces();

    internal void SetSceneInitializer(GameSceneInitializer sceneInitializer) => _sceneInitializer = sceneInitializer;

    internal void SetPlayerMovement(PlayerMovement playerMovement) => _playerMovement = playerMovement;

    internal void SetPlayerWeaponShootingView(PlayerWeaponShootingView playerWeaponShootingView) => _playerWeaponShootingView = playerWeaponShootingView;

    internal void SetAimCursorView(AimCursorView aimCursorView) => _aimCursorView = aimCursorView;

    internal void SetPlayerDeath(PlayerDeath playerDeath) => _playerDeath = playerDeath;

    internal void SetPlayerHealthView(PlayerHealthView playerHealthView) => _playerHealthView = playerHealthView;

    internal void SetPlayerHealthBarView(PlayerHealthBarView playerHealthBarView) => _playerHealthBarView = playerHealthBarView;

    internal void SetEnablePlayerDeathDebugInput(bool enablePlayerDeathDebugInput) => _enablePlayerDeathDebugInput = enablePlayerDeathDebugInput;

    internal void SetPlayerMobileInput(PlayerMobileInput playerMobileInput) => _playerMobileInput = playerMobileInput;

    internal void SetPlayerCameraOrbitView(PlayerCameraOrbitView playerCameraOrbitView) => _playerCameraOrbitView = playerCameraOrbitView;

    internal void SetPlayerCarriedWeaponSet(PlayerCarriedWeaponSet playerCarriedWeaponSet) => _playerCarriedWeaponSet = playerCarriedWeaponSet;

    internal void SetWeaponPanelView(WeaponPanelView weaponPanelView) => _weaponPanelView = weaponPanelView;

    internal void SetCurrencyBalanceView(CurrencyBalanceView currencyBalanceView) => _currencyBalanceView = currencyBalanceView;

    internal void SetEnemyWaveHudView(EnemyWaveHudView enemyWaveHudView) => _enemyWaveHudView = enemyWaveHudView;

    internal void SetEnemyWaveSpawnZones(EnemyWaveSpawnZones enemyWaveSpawnZones) => _enemyWaveSpawnZones = enemyWaveSpawnZones;

    internal void SetEnemyWaveScalingConfig(EnemyWaveScalingConfig enemyWaveScalingConfig) => _enemyWaveScalingConfig = enemyWaveScalingConfig;

    internal void SetDeathCanvasView(DeathCanvasView deathCanvasView) => _deathCanvasView = deathCanvasView;

    internal void SetAdvertisementCountdownView(AdvertisementCountdownView advertisementCountdownView) => _advertisementCountdownView = advertisementCountdownView;

    internal void SetRewardedCurrencyOfferView(RewardedCurrencyOfferView rewardedCurrencyOfferView) => _rewardedCurrencyOfferView = rewardedCurrencyOfferView;
}
