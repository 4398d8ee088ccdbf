using Engine.Core;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Player.Movement;
using Game.UI.LobbyScene;

namespace Game.Infrastructure.DI.SceneInitializers;

/// <summary>
/// Runs the lobby's start-up once its scope is ready: hands the player and the main camera to the
/// providers, lets the player walk and readies the start and shop zones.
/// </summary>
public sealed class LobbySceneInitializer : Component, IInitializable
{
    private PlayerMovement? _player;
    private LobbyStartGameZone?[] _startGameZones = [];
    private LobbyInteractionZone?[] _interactionZones = [];
    private IPlayerProvider? _playerProvider;
    private ICameraProvider? _cameraProvider;
    private LobbyStartGamePresenter? _startGamePresenter;
    private LobbyInteractionPresenter? _interactionPresenter;
    private LobbyPlayerTriggerDetector? _playerTriggerDetector;

    public void Construct(IPlayerProvider playerProvider, ICameraProvider cameraProvider, LobbyStartGamePresenter startGamePresenter,
        LobbyInteractionPresenter interactionPresenter, LobbyPlayerTriggerDetector playerTriggerDetector)
    {
        _playerProvider = playerProvider;
        _cameraProvider = cameraProvider;
        _startGamePresenter = startGamePresenter;
        _interactionPresenter = interactionPresenter;
        _playerTriggerDetector = playerTriggerDetector;
    }

    public void Initialize()
    {
        if (_playerProvider == null || _cameraProvider == null || _startGamePresenter == null || _interactionPresenter == null ||
            _playerTriggerDetector == null)
            throw new InvalidOperationException("LobbySceneInitializer was initialized before Construct.");

        var player = _player is { IsDestroyed: false } ? _player : null;
        if (player != null)
            _playerProvider.SetPlayer(player.Transform);
        SceneCameraHandOver.SetMainCamera(_cameraProvider, nameof(LobbySceneInitializer));
        player?.SetMovementEnabled(true);
        foreach (var zone in _startGameZones)
        {
            if (zone is { IsDestroyed: false })
                zone.Initialize(_startGamePresenter, _playerTriggerDetector);
        }

        foreach (var zone in _interactionZones)
        {
            if (zone is { IsDestroyed: false })
                zone.Initialize(_interactionPresenter, _playerTriggerDetector);
        }
    }

    internal void SetPlayer(PlayerMovement player) => _player = player;

    internal void SetStartGameZones(LobbyStartGameZone?[] startGameZones) => _startGameZones = startGameZones;

    internal void SetInteractionZones(LobbyInteractionZone?[] interactionZones) => _interactionZones = interactionZones;
}
