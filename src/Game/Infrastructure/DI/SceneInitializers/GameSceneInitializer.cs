using Engine.Core;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Player.Movement;

namespace Game.Infrastructure.DI.SceneInitializers;

/// <summary>
/// Runs the run scene's start-up once its scope is ready: starts the run currency from 0, hands the
/// player, the spawn root and the main camera to the providers, shows the player's weapon pose,
/// readies the enemy spawner and starts the waves; stops the waves when the scene goes away.
/// </summary>
public sealed class GameSceneInitializer : Component, IInitializable
{
    private PlayerMovement? _player;
    private Transform? _rootSpawnableContainer;
    private IPlayerProvider? _playerProvider;
    private ICameraProvider? _cameraProvider;
    private IRootSpawnContainerProvider? _rootSpawnContainerProvider;
    private IEnemySpawner? _enemySpawner;
    private PlayerCurrencyWallet? _currencyWallet;
    private EnemyWavePlayback? _enemyWavePlayback;

    public void Construct(
        IPlayerProvider playerProvider,
        ICameraProvider cameraProvider,
        IRootSpawnContainerProvider rootSpawnContainerProvider,
        IEnemySpawner enemySpawner,
        PlayerCurrencyWallet currencyWallet,
        EnemyWavePlayback enemyWavePlayback)
    {
        _playerProvider = playerProvider;
        _cameraProvider = cameraProvider;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _enemySpawner = enemySpawner;
        _currencyWallet = currencyWallet;
        _enemyWavePlayback = enemyWavePlayback;
    }

    public void Initialize()
    {
        if (_playerProvider == null || _cameraProvider == null || _rootSpawnContainerProvider == null || _enemySpawner == null
            || _currencyWallet == null || _enemyWavePlayback == null)
            throw new InvalidOperationException("GameSceneInitializer was initialized before Construct.");

        _currencyWallet.Reset(CurrencyType.GameRunSoft);

        var player = _player is { IsDestroyed: false } ? _player : null;
        if (player != null)
            _playerProvider.SetPlayer(player.Transform);
        if (_rootSpawnableContainer is { GameObject.IsDestroyed: false })
            _rootSpawnContainerProvider.SetRootSpawnContainer(_rootSpawnableContainer);
        SceneCameraHandOver.SetMainCamera(_cameraProvider, nameof(GameSceneInitializer));
        player?.RefreshWeaponAnimatorState();

        _enemySpawner.Initialize();
        _enemyWavePlayback.Start();
    }

    internal void SetPlayer(PlayerMovement player) => _player = player;

    internal void SetRootSpawnableContainer(Transform rootSpawnableContainer) => _rootSpawnableContainer = rootSpawnableContainer;

    protected override void OnDisable() => _enemyWavePlayback?.Stop();
}
