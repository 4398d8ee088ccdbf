using Engine.Core;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.PlayerProviders;

namespace Game.Infrastructure.DI.SceneInitializers;

/// <summary>Runs the lobby's start-up once its scope is ready: hands the player and the main camera to the providers.</summary>
public sealed class LobbySceneInitializer : Component, IInitializable
{
    private Transform? _player;
    private IPlayerProvider? _playerProvider;
    private ICameraProvider? _cameraProvider;

    public void Construct(IPlayerProvider playerProvider, ICameraProvider cameraProvider)
    {
        _playerProvider = playerProvider;
        _cameraProvider = cameraProvider;
    }

    public void Initialize()
    {
        if (_playerProvider == null || _cameraProvider == null)
            throw new InvalidOperationException("LobbySceneInitializer was initialized before Construct.");

        if (_player is { GameObject.IsDestroyed: false })
            _playerProvider.SetPlayer(_player);
        SceneCameraHandOver.SetMainCamera(_cameraProvider, nameof(LobbySceneInitializer));
    }

    internal void SetPlayer(Transform player) => _player = player;
}
