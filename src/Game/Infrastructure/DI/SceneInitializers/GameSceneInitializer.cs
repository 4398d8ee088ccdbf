using Engine.Core;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.PlayerProviders;

namespace Game.Infrastructure.DI.SceneInitializers;

/// <summary>Runs the run scene's start-up once its scope is ready: hands the player, the spawn root and the main camera to the providers.</summary>
public sealed class GameSceneInitializer : Component, IInitializable
{
    private Transform? _player;
    private Transform? _rootSpawnableContainer;
    private IPlayerProvider? _playerProvider;
    private ICameraProvider? _cameraProvider;
    private IRootSpawnContainerProvider? _rootSpawnContainerProvider;

    public void Construct(
        IPlayerProvider playerProvider,
        ICameraProvider cameraProvider,
        IRootSpawnContainerProvider rootSpawnContainerProvider)
    {
        _playerProvider = playerProvider;
        _cameraProvider = cameraProvider;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
    }

    public void Initialize()
    {
        if (_playerProvider == null || _cameraProvider == null || _rootSpawnContainerProvider == null)
            throw new InvalidOperationException("GameSceneInitializer was initialized before Construct.");

        if (_player is { GameObject.IsDestroyed: false })
            _playerProvider.SetPlayer(_player);
        if (_rootSpawnableContainer is { GameObject.IsDestroyed: false })
            _rootSpawnContainerProvider.SetRootSpawnContainer(_rootSpawnableContainer);
        SceneCameraHandOver.SetMainCamera(_cameraProvider, nameof(GameSceneInitializer));
    }

    internal void SetPlayer(Transform player) => _player = player;

    internal void SetRootSpawnableContainer(Transform rootSpawnableContainer) => _rootSpawnableContainer = rootSpawnableContainer;
}
