using Engine.Core;
using Engine.Physics;
using Game.UI.LobbyScene.ShopOpeningPrompt;

namespace Game.UI.LobbyScene;

/// <summary>
/// A walk-in zone (a trigger) that opens its window: the player walks in, the hold prompt shows,
/// and a completed hold opens the window unless another one is open. While the player stays
/// inside, closing the window shows the prompt again from empty.
/// </summary>
public sealed class LobbyInteractionZone : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    private LobbyInteractionView? _interactionView;
    private LobbyShopOpeningPromptView? _shopOpeningPromptView;
    private Transform? _cameraPoint;
    private LobbyInteractionPresenter? _presenter;
    private LobbyPlayerTriggerDetector? _playerTriggerDetector;
    private bool _isPlayerInside;
    private bool _isInteractionOpened;

    public LobbyInteractionView? InteractionView => _interactionView;

    public bool IsPlayerInside => _isPlayerInside;

    public void Initialize(LobbyInteractionPresenter presenter, LobbyPlayerTriggerDetector playerTriggerDetector)
    {
        if (_presenter != null)
            _presenter.Closed -= OnInteractionClosed;
        _presenter = presenter;
        _playerTriggerDetector = playerTriggerDetector;
        _presenter.Closed += OnInteractionClosed;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_playerTriggerDetector == null || !_playerTriggerDetector.ContainsPlayer(other))
            return;
        _isPlayerInside = true;
        ShowOpeningPrompt();
    }

    public void OnTriggerExit(Collider other)
    {
        if (_playerTriggerDetector == null || !_playerTriggerDetector.ContainsPlayer(other))
            return;
        _isPlayerInside = false;
        _shopOpeningPromptView?.Hide();
    }

    internal void SetInteractionView(LobbyInteractionView interactionView) => _interactionView = interactionView;

    internal void SetShopOpeningPromptView(LobbyShopOpeningPromptView shopOpeningPromptView) => _shopOpeningPromptView = shopOpeningPromptView;

    internal void SetCameraPoint(Transform cameraPoint) => _cameraPoint = cameraPoint;

    protected override void OnEnable()
    {
        if (_shopOpeningPromptView != null)
            _shopOpeningPromptView.Completed += OnShopOpeningPromptCompleted;
    }

    protected override void OnDisable()
    {
        if (_shopOpeningPromptView != null)
            _shopOpeningPromptView.Completed -= OnShopOpeningPromptCompleted;
        if (_presenter != null)
            _presenter.Closed -= OnInteractionClosed;
    }

    private void ShowOpeningPrompt()
    {
        if (_isInteractionOpened)
            return;
        if (_shopOpeningPromptView == null)
            TryOpenInteraction();
        else
            _shopOpeningPromptView.Show();
    }

    private void OnShopOpeningPromptCompleted()
    {
        if (_isPlayerInside)
            TryOpenInteraction();
    }

    private void TryOpenInteraction()
    {
        if (_presenter == null || !_presenter.Open(_interactionView, _cameraPoint))
            return;
        _isInteractionOpened = true;
        _shopOpeningPromptView?.Hide();
    }

    private void OnInteractionClosed(LobbyInteractionView closedView)
    {
        if (!ReferenceEquals(closedView, _interactionView))
            return;
        _isInteractionOpened = false;
        if (_isPlayerInside)
            ShowOpeningPrompt();
    }
}
