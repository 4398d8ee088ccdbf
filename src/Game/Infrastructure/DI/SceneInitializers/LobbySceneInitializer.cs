/*
 * Passes the services received in Construct on to the lobby's scene objects. Construct has to run
 * before Initialize, which throws if any of the five services is missing. The player and camera
 * reach their providers first, then movement is switched on, and the zones are set up last. Both
 * kinds of zone share one trigger detector, while each kind gets its own presenter.
 */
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
    private IPlayerProvider? _playerProvider;
    private ICameraProvider? _cameraProvider;
    private LobbyStartGamePresenter? _startGamePresenter;
    private LobbyInteractionPresenter? _interactionPresenter;
    private LobbyPlayerTriggerDetector? _playerTriggerDetector;

    internal PlayerMovement? Player { get; set; }
    internal LobbyStartGameZone?[] StartGameZones { get; set; } = [];
    internal LobbyInteractionZone?[] InteractionZones { get; set; } = [];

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

        // A destroyed player is turned into null here, so the provider call and the movement call
        // below are both skipped while the camera and zones are still set up.
        var player = Player is { IsDestroyed: false } ? Player : null;
        if (player != null)
            _playerProvider.SetPlayer(player.Transform);
        // A scene without a main camera is only logged, so the steps below still run.
        SceneCameraHandOver.SetMainCamera(_cameraProvider, nameof(LobbySceneInitializer));
        player?.SetMovementEnabled(true);
        foreach (var zone in StartGameZones)
        {
            // Array slots may be empty or hold a destroyed zone; those are passed over and the
            // rest are initialized.
            if (zone is { IsDestroyed: false })
                zone.Initialize(_startGamePresenter, _playerTriggerDetector);
        }

        foreach (var zone in InteractionZones)
        {
            if (zone is { IsDestroyed: false })
                zone.Initialize(_interactionPresenter, _playerTriggerDetector);
        }
    }
}
