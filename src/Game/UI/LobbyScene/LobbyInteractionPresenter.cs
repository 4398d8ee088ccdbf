using Engine.Core;
using Game.Infrastructure.Services.InputService;
using Game.Player.Cameras;
using Game.Player.Movement;
using Game.Player.PlayerInput;

namespace Game.UI.LobbyScene;

/// <summary>
/// Keeps at most one lobby window open. While one is open the character stands still, gameplay
/// input is blocked, the touch controls are hidden and the camera may be parked on the window's viewpoint.
/// </summary>
public sealed class LobbyInteractionPresenter
{
    private readonly PlayerMovement? _playerMovement;
    private readonly PlayerCameraOrbitView? _cameraOrbitView;
    private readonly PlayerMobileInput? _playerMobileInput;
    private readonly GameplayInputBlocker? _inputBlocker;
    private LobbyInteractionView? _currentView;
    private IDisposable? _inputBlock;
    private bool _isCameraFocused;

    public LobbyInteractionPresenter(PlayerMovement? playerMovement, PlayerCameraOrbitView? cameraOrbitView, PlayerMobileInput? playerMobileInput,
        GameplayInputBlocker? inputBlocker)
    {
        _playerMovement = playerMovement;
        _cameraOrbitView = cameraOrbitView;
        _playerMobileInput = playerMobileInput;
        _inputBlocker = inputBlocker;
    }

    /// <summary>Raised after a window was closed, with that window.</summary>
    public event Action<LobbyInteractionView>? Closed;

    public LobbyInteractionView? CurrentView => _currentView;

    public bool Open(LobbyInteractionView? view) => Open(view, null);

    /// <summary>Opens the window unless it is missing or any window (even this one) is already open.</summary>
    public bool Open(LobbyInteractionView? view, Transform? cameraPoint)
    {
        if (view is null or { IsDestroyed: true } || _currentView != null)
            return false;
        _currentView = view;
        view.CloseClicked += CloseCurrent;
        _inputBlock = _inputBlocker?.Block();
        _playerMovement?.SetMovementEnabled(false);
        _playerMobileInput?.SetControlsEnabled(false);
        _isCameraFocused = cameraPoint != null;
        if (cameraPoint != null)
            _cameraOrbitView?.FocusOnPoint(cameraPoint);
        view.Show();
        return true;
    }

    public void Close(LobbyInteractionView? view)
    {
        if (view != null && ReferenceEquals(view, _currentView))
            CloseCurrent();
    }

    public void CloseCurrent()
    {
        var view = _currentView;
        if (view == null)
            return;
        view.CloseClicked -= CloseCurrent;
        view.Hide();
        _currentView = null;
        _inputBlock?.Dispose();
        _inputBlock = null;
        if (_isCameraFocused)
            _cameraOrbitView?.ReturnToPlayer();
        _isCameraFocused = false;
        _playerMovement?.SetMovementEnabled(true);
        _playerMobileInput?.SetControlsEnabled(true);
        Closed?.Invoke(view);
    }
}
