using Engine.Core;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.PlayerProviders;

namespace Game.Infrastructure.DI.SceneInitializers;

/// <summary>
/// Runs the run scene's start-up once its scope is ready: starts the run currency from 0 and hands
/// the player, the spawn root and the main camera to the providers.
/// </summary>
public sealed class GameSceneInitializer : Component, IInitializable
{
    private Transform? _player;
    private Transform? _rootSpawnableContainer;
    private IPlayerProvider? _playerProvider;
    private ICameraProvider? _cameraProvider;
    private IRootSpawnContainerProvider? _rootSpawnContainerProvider;
    private PlayerCurrencyWallet? _currencyWallet;

    public void Construct(
        IPlayerProvider playerProvider,
        ICameraProvider cameraProvider,
        IRootSpawnContainerProvider rootSpawnContainerProvider,
        PlayerCurrencyWallet currencyWallet)
    {
        _playerProvider = playerProvider;
        _cameraProvider = cameraProvider;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _currencyWallet = currencyWallet;
    }

    public void Initialize()
    {
        if (_playerProvider == null || _cameraProvider == null || _rootSpawnContainerProvider == null || _currencyWallet == null)
            throw new InvalidOperationException("GameSceneInitializer was initialized before Construct.");

        _currencyWallet.Reset(CurrencyType.GameRunSoft);

        if (_player is { GameObject.IsDestroyed: false })
            _playerProvider.SetPlayer(_player);
        if (_rootSpawnableContainer is { GameObject.IsDestroyed: false })
            _rootSpawnContainerProvider.SetRootSpawnContainer(_rootSpawnableContainer);
        SceneCameraHandOver.SetMainCamera(_cameraProvider, nameof(GameSceneInitializer));
    }

    internal void SetPlayer(Transform player) => _player = player;

    internal void SetRootSpawnableContainer(Transform rootSpawnableContainer) => _rootSpawnableContainer = rootSpawnableContainer;
}
