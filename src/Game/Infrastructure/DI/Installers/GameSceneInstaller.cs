using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.InputService;
using Game.Player.Cameras;
using Game.Player.Inputs;
using Game.Player.Movement;
using Game.Player.PlayerInput;
using Game.Infrastructure.Services.StaticDataServices;
using Game.UI.Currency;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the run scene's scope. The player's components are registered once the scene sets them.</summary>
public sealed class GameSceneInstaller : ScopeInstaller
{
    private GameSceneInitializer? _sceneInitializer;
    private PlayerMovement? _playerMovement;
    private PlayerMobileInput? _playerMobileInput;
    private PlayerCameraOrbitView? _playerCameraOrbitView;
    private CurrencyBalanceView? _currencyBalanceView;
    private EnemyWaveScalingConfig? _enemyWaveScalingConfig;

    public override void Install(ScopeBuilder builder)
    {
        builder.Register<GameplayInputBlocker>().AsSelf();
        builder.RegisterComponentIfSet(_playerMovement);
        builder.RegisterComponentIfSet(_playerMobileInput);
        builder.RegisterComponentIfSet(_playerCameraOrbitView);
        builder.RegisterFactory<IPlayerInput>(resolver =>
            PlayerInputFactory.Create(resolver, () => Required(_playerMobileInput, "_playerMobileInput")));
        builder.RegisterInstance(Required(_currencyBalanceView, "_currencyBalanceView")).AsSelf();
        builder.Register<CurrencyBalancePresenter>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(RequiredAsset(_enemyWaveScalingConfig, "_enemyWaveScalingConfig")).AsSelf();
        builder.RegisterFactory(static resolver => resolver.Resolve<IStaticDataService>().EnemyWaveConfig).AsSelf();
        builder.RegisterInstance(Required(_sceneInitializer, "_sceneInitializer")).AsSelf().AsImplementedInterfaces();
        builder.Register<RootSpawnContainerProvider>().AsSelf().As<IRootSpawnContainerProvider>();
    }

    internal void SetSceneInitializer(GameSceneInitializer sceneInitializer) => _sceneInitializer = sceneInitializer;

    internal void SetPlayerMovement(PlayerMovement playerMovement) => _playerMovement = playerMovement;

    internal void SetPlayerMobileInput(PlayerMobileInput playerMobileInput) => _playerMobileInput = playerMobileInput;

    internal void SetPlayerCameraOrbitView(PlayerCameraOrbitView playerCameraOrbitView) => _playerCameraOrbitView = playerCameraOrbitView;

    internal void SetCurrencyBalanceView(CurrencyBalanceView currencyBalanceView) => _currencyBalanceView = currencyBalanceView;

    internal void SetEnemyWaveScalingConfig(EnemyWaveScalingConfig enemyWaveScalingConfig) => _enemyWaveScalingConfig = enemyWaveScalingConfig;
}
