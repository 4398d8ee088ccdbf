/*
 * Buys the next locked weapon for the automatic player by pressing the same panel button a person
 * would. TryCreate gathers the services from a scope, and each BuyNextWhenAffordable call then
 * makes at most one click. The purchase itself happens in whatever listens to that button, so
 * success is read back from the unlock state.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.UI;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.UI.GameScene;

namespace Game.Autoplay;

/// <summary>The built-in player's shopping: taps the unlock panel's offer as soon as the run currency covers its price.</summary>
public sealed class AutoplayWeaponBuyer
{
    private readonly GameWeaponPurchasePresenter _purchasePresenter;
    private readonly WeaponPanelView _panelView;
    private readonly PlayerCurrencyWallet _wallet;
    private readonly PlayerRunWeaponUnlocks _unlocks;
    private readonly AutoplayRunStats _stats;

    private AutoplayWeaponBuyer(GameWeaponPurchasePresenter purchasePresenter, WeaponPanelView panelView, PlayerCurrencyWallet wallet,
        PlayerRunWeaponUnlocks unlocks, AutoplayRunStats stats)
    {
        _purchasePresenter = purchasePresenter;
        _panelView = panelView;
        _wallet = wallet;
        _unlocks = unlocks;
        _stats = stats;
    }

    public static bool TryCreate(Scope scope, AutoplayRunStats stats, [NotNullWhen(true)] out AutoplayWeaponBuyer? buyer)
    {
        // Cleared first so that the early return leaves null; a single service missing from the
        // scope is enough to give false.
        buyer = null;
        if (!scope.TryResolve<GameWeaponPurchasePresenter>(out var presenter) || !scope.TryResolve<WeaponPanelView>(out var panel)
            || !scope.TryResolve<PlayerCurrencyWallet>(out var wallet) || !scope.TryResolve<PlayerRunWeaponUnlocks>(out var unlocks))
            return false;
        buyer = new AutoplayWeaponBuyer(presenter, panel, wallet, unlocks, stats);
        return true;
    }

    public void BuyNextWhenAffordable()
    {
        var next = _purchasePresenter.GetNextWeaponConfig();
        if (next == null || !_wallet.HasEnough(CurrencyType.GameRunSoft, next.GameSoftCurrencyPrice))
            return;
        // The panel may have no current offer, and then the null fails the pattern below and
        // nothing is pressed.
        var button = _panelView.CurrentBuyView?.GetComponentInChildren<Button>();
        if (button is not { IsActiveAndEnabled: true } || !button.IsInteractable())
            return;

        // A click need not end in a purchase, so the unlock is counted only if the next locked
        // index has moved up by the time Invoke returns, for example from 2 to 3.
        var unlockedBefore = _unlocks.NextLockedSlotIndex;
        button.OnClick.Invoke();
        if (_unlocks.NextLockedSlotIndex > unlockedBefore)
            _stats.AddWeaponUnlocked();
    }
}
