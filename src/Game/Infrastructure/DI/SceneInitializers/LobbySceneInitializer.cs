using Engine.Core;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Player.Movement;

namespace Game.Infrastructure.DI.SceneInitializers;

/// <summary>Runs the lobby's start-up once its scope is ready: hands the player and the main camera to the providers and lets the player walk.</summary>
public sealed class LobbySceneInitializer : Component, IInitializable
{
    private IPlayerProvider? _playerProvider;
    private ICameraProvider? _cameraProvider;

    internal PlayerMovement? Player { get; set; }

    public void Construct(IPlayerProvider playerProvider, ICameraProvider cameraProvider)
    {
        _playerProvider = playerProvider;
        _cameraProvider = cameraProvider;
    }

    public void Initialize()
    {
        if (_playerProvider == null || _cameraProvider == null)
            throw new InvalidOperationException("LobbySceneInitializer was initialized before Construct.");

        var player = Player is { IsDestroyed: false } ? Player : null;
        if (player != null)
            _playerProvider.SetPlayer(player.Transform);
        SceneCameraHandOver.SetMainCamera(_cameraProvider, nameof(LobbySceneInitializer));
        player?.SetMovementEnabled(true);
    }

}
