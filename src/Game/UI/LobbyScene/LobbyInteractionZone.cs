/*
 * Connects a trigger collider, the hold prompt and the interaction presenter. Entering shows the
 * prompt, its Completed event leads to TryOpenInteraction, and the presenter's Closed event leads
 * back to the prompt if the player is still inside. Two flags carry the state: whether the player
 * is in the zone, and whether this zone's own open succeeded. Until Initialize has supplied the
 * presenter and the detector, trigger events are ignored.
 */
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
    private LobbyInteractionPresenter? _presenter;
    private LobbyPlayerTriggerDetector? _playerTriggerDetector;
    private bool _isPlayerInside;
    private bool _isInteractionOpened;

    public LobbyInteractionView? InteractionView { get; internal set; }
    internal LobbyShopOpeningPromptView? ShopOpeningPromptView { get; set; }
    internal Transform? CameraPoint { get; set; }

    public bool IsPlayerInside => _isPlayerInside;

    public void Initialize(LobbyInteractionPresenter presenter, LobbyPlayerTriggerDetector playerTriggerDetector)
    {
        // Dropping the earlier subscription first keeps a repeated Initialize from running the
        // close handler twice for one close.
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
        ShopOpeningPromptView?.Hide();
    }

    protected override void OnEnable()
    {
        if (ShopOpeningPromptView != null)
            ShopOpeningPromptView.Completed += OnShopOpeningPromptCompleted;
    }

    protected override void OnDisable()
    {
        if (ShopOpeningPromptView != null)
            ShopOpeningPromptView.Completed -= OnShopOpeningPromptCompleted;
        if (_presenter != null)
            _presenter.Closed -= OnInteractionClosed;
    }

    private void ShowOpeningPrompt()
    {
        // Walking out and back in while the window is up must not bring the prompt over it.
        if (_isInteractionOpened)
            return;
        // With no prompt view there is nothing to hold, so the window is requested at once.
        if (ShopOpeningPromptView == null)
            TryOpenInteraction();
        else
            ShopOpeningPromptView.Show();
    }

    private void OnShopOpeningPromptCompleted()
    {
        if (_isPlayerInside)
            TryOpenInteraction();
    }

    private void TryOpenInteraction()
    {
        if (_presenter == null || !_presenter.Open(InteractionView, CameraPoint))
            return;
        // Set only after Open has returned true. A refused open, for instance while another window
        // is up, leaves the flag false and the prompt as it is.
        _isInteractionOpened = true;
        ShopOpeningPromptView?.Hide();
    }

    private void OnInteractionClosed(LobbyInteractionView closedView)
    {
        // The presenter reports the closing of other windows too, and those must not clear this
        // zone's flag.
        if (!ReferenceEquals(closedView, InteractionView))
            return;
        _isInteractionOpened = false;
        // If the player has already left, clearing the flag is enough, and the next entry shows
        // the prompt.
        if (_isPlayerInside)
            ShowOpeningPrompt();
    }
}
