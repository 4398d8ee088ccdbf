using Game.Infrastructure.DI;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Weapons;

namespace Game.UI.GameScene;

/// <summary>
/// Offers the run's next weapon: the one equipped in the first locked slot, for its run-currency
/// price. A paid offer unlocks the slot, puts its weapon in the player's hands and offers the next
/// slot; the offer ends at the first empty slot or after the last one. Inert without its collaborators.
/// </summary>
public sealed class GameWeaponPurchasePresenter : IInitializable, IDisposable
{
    private readonly WeaponPanelView? _panelView;
    private readonly PlayerWeaponCollection? _weaponCollection;
    private readonly PlayerRunWeaponUnlocks? _runWeaponUnlocks;
    private readonly PlayerCarriedWeaponSet? _weaponSet;
    private readonly PlayerCurrencyWallet? _currencyWallet;
    private readonly ButtonClickSoundService? _buttonClickSoundService;
    private bool _subscribed;

    public GameWeaponPurchasePresenter(
        WeaponPanelView? panelView,
        PlayerWeaponCollection? weaponCollection,
        PlayerRunWeaponUnlocks? runWeaponUnlocks,
        PlayerCarriedWeaponSet? weaponSet,
        PlayerCurrencyWallet? currencyWallet,
        ButtonClickSoundService? buttonClickSoundService)
    {
        _panelView = panelView;
        _weaponCollection = weaponCollection;
        _runWeaponUnlocks = runWeaponUnlocks;
        _weaponSet = weaponSet;
        _currencyWallet = currencyWallet;
        _buttonClickSoundService = buttonClickSoundService;
    }

    public void Initialize()
    {
        if (_subscribed || _panelView == null || _weaponCollection == null || _runWeaponUnlocks == null || _weaponSet == null
            || _currencyWallet == null)
            return;
        _panelView.BuyClicked += OnBuyClicked;
        _subscribed = true;
        Refresh();
    }

    public void Dispose()
    {
        if (!_subscribed)
            return;
        _panelView!.BuyClicked -= OnBuyClicked;
        _subscribed = false;
    }

    /// <summary>The weapon equipped in the first locked slot (none for an empty slot), or none once every slot is unlocked.</summary>
    public WeaponConfig? GetNextWeaponConfig()
    {
        if (_weaponCollection == null || _runWeaponUnlocks == null || !_runWeaponUnlocks.HasNextWeapon(_weaponCollection.SlotsCount))
            return null;
        return _weaponCollection.GetEquippedWeapon(_runWeaponUnlocks.NextLockedSlotIndex);
    }

    public void Refresh()
    {
        if (_panelView == null)
            return;
        var next = GetNextWeaponConfig();
        if (next == null)
        {
            _panelView.Hide();
            return;
        }

        _panelView.ShowNextWeapon(next);
        _buttonClickSoundService?.RegisterSceneButtons();
    }

    private void OnBuyClicked()
    {
        var next = GetNextWeaponConfig();
        if (next == null || !_currencyWallet!.HasEnough(CurrencyType.GameRunSoft, next.GameSoftCurrencyPrice))
            return;
        if (_runWeaponUnlocks!.TryUnlockNextWeapon(_weaponCollection!.SlotsCount, out var slotIndex)
            && _currencyWallet.TrySpend(CurrencyType.GameRunSoft, next.GameSoftCurrencyPrice))
        {
            _weaponSet!.TryActivateSlot(slotIndex);
            Refresh();
        }
    }
}
