/*
 * Turns the two quick buttons into requests to open a window, then rests both buttons until the
 * interaction presenter reports a close. Initialize subscribes to all three events or to none,
 * depending on whether the needed objects exist, and _isSubscribed records which. The click and
 * close handlers rely on that when they skip null checks.
 */
using Engine.Core;
using Game.Infrastructure.DI;
using Game.UI.LobbyScene.WeaponUpgradeShop;

namespace Game.UI.LobbyScene;

/// <summary>Opens the start window or the upgrade shop from the quick buttons, which rest while any window is open.</summary>
public sealed class LobbyQuickGameplayPresenter : IInitializable, IDisposable
{
    private readonly LobbyQuickGameplayView? _view;
    private readonly LobbyStartGamePresenter? _startGamePresenter;
    private readonly LobbyInteractionPresenter? _interactionPresenter;
    private readonly WeaponUpgradeShopView? _weaponUpgradeShopView;
    private readonly Transform? _startGameCameraPoint;
    private readonly Transform? _upgradeShopCameraPoint;
    private bool _isSubscribed;

    public LobbyQuickGameplayPresenter(LobbyQuickGameplayView? view, LobbyStartGamePresenter? startGamePresenter,
        LobbyInteractionPresenter? interactionPresenter, WeaponUpgradeShopView? weaponUpgradeShopView, Transform? startGameCameraPoint,
        Transform? upgradeShopCameraPoint)
    {
        _view = view;
        _startGamePresenter = startGamePresenter;
        _interactionPresenter = interactionPresenter;
        _weaponUpgradeShopView = weaponUpgradeShopView;
        _startGameCameraPoint = startGameCameraPoint;
        _upgradeShopCameraPoint = upgradeShopCameraPoint;
    }

    public void Initialize()
    {
        // The camera points are not checked here because they are optional: without one the window
        // opens and the camera is not moved.
        if (_view == null || _startGamePresenter == null || _interactionPresenter == null || _weaponUpgradeShopView == null)
            return;
        _view.PlayGameClicked += OnPlayGameClicked;
        _view.UpgradesClicked += OnUpgradesClicked;
        _interactionPresenter.Closed += OnInteractionClosed;
        _isSubscribed = true;
    }

    public void Dispose()
    {
        // Makes a second Dispose, or one after an Initialize that returned early, do nothing. Past
        // this line the fields are known to be non-null.
        if (!_isSubscribed)
            return;
        _isSubscribed = false;
        _view!.PlayGameClicked -= OnPlayGameClicked;
        _view.UpgradesClicked -= OnUpgradesClicked;
        _interactionPresenter!.Closed -= OnInteractionClosed;
    }

    private void OnPlayGameClicked()
    {
        // The buttons rest only after a successful open, since a refused one has no close of its
        // own to wake them again.
        if (_startGamePresenter!.OpenStartMenu(_startGameCameraPoint))
            _view!.SetButtonsInteractable(false);
    }

    private void OnUpgradesClicked()
    {
        if (_interactionPresenter!.Open(_weaponUpgradeShopView, _upgradeShopCameraPoint))
            _view!.SetButtonsInteractable(false);
    }

    /// <summary>
    /// The view is not compared, because at most one window is open at a time and both buttons rest
    /// together. A window opened elsewhere does not rest them; a click is then refused by Open.
    /// </summary>
    private void OnInteractionClosed(LobbyInteractionView closedView) => _view!.SetButtonsInteractable(true);
}
