/*
 * Translates the player's entering and leaving of a trigger into opening and closing the start
 * window through its presenter. Other colliders, and events before Initialize, are ignored.
 */
using Engine.Core;
using Engine.Physics;

namespace Game.UI.LobbyScene;

/// <summary>The start pad: walking in opens the start window and its countdown, walking out before the end cancels it.</summary>
public sealed class LobbyStartGameZone : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private LobbyStartGamePresenter? _presenter;
    private LobbyPlayerTriggerDetector? _playerTriggerDetector;

    internal Transform? CameraPoint { get; set; }

    public void Initialize(LobbyStartGamePresenter presenter, LobbyPlayerTriggerDetector playerTriggerDetector)
    {
        _presenter = presenter;
        _playerTriggerDetector = playerTriggerDetector;
    }

    public void OnTriggerEnter(Collider other)
    {
        // The result is not used: if the open is refused, nothing retries it, and the player has
        // to walk out and in again.
        if (_presenter != null && _playerTriggerDetector != null && _playerTriggerDetector.ContainsPlayer(other))
            _presenter.OpenStartMenu(CameraPoint);
    }

    public void OnTriggerExit(Collider other)
    {
        // CloseStartMenu cancels a running countdown and closes the start window only if that is
        // the current one, so another open window stays.
        if (_presenter != null && _playerTriggerDetector != null && _playerTriggerDetector.ContainsPlayer(other))
            _presenter.CloseStartMenu();
    }
}
