/*
 * Keeps the shop window in step with the weapon collection by rebuilding its tiles rather than
 * patching them. Changes of the collection, the language, the lobby balance or the selected slot,
 * and the window being shown, all lead to Refresh, which destroys the old tiles and creates new
 * ones for the selected type. Tile presses go the other way, to the collection, which buys or
 * equips and reports back through Changed. Initialize has to run first, and Dispose removes the
 * handlers and the tiles.
 */
using Engine.Diagnostics;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;

namespace Game.UI.LobbyScene.WeaponPurchaseShop;

/// <summary>
/// Redraws the purchase shop from the weapon collection: the equipped slots, the owned weapons of
/// the selected slot's type (press to equip) and those for sale (buying also equips). A weapon the
/// lobby balance does not cover is shown with a resting buy button.
/// </summary>
public sealed class WeaponPurchaseShopPresenter : IInitializable, IDisposable
{
    public const int DefaultSelectedSlotIndex = 0;

    private readonly WeaponPurchaseShopView _view;
    private readonly PlayerWeaponCollection _weaponCollection;
    private readonly WeaponSlotIndexResolver _slotIndexResolver;
    private readonly WeaponEquippedSlotPresentationFactory _equippedSlotPresentationFactory;
    private readonly ILocalizationService _localizationService;
    private readonly WeaponLocalizationService _weaponLocalizationService;
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly List<WeaponPurchasedPlayerSlotView> _purchasedWeaponViews = new();
    private readonly List<WeaponNotOwnedSlotView> _notOwnedWeaponViews = new();
    /// <summary>
    /// Belongs together with _selectedSlotIndex: both describe the same slot and are set together.
    /// Unknown means that no weapon tiles are listed.
    /// </summary>
    private WeaponType _selectedWeaponType;
    private int _selectedSlotIndex;
    private bool _isSubscribed;

    public WeaponPurchaseShopPresenter(WeaponPurchaseShopView view, PlayerWeaponCollection weaponCollection, WeaponSlotIndexResolver slotIndexResolver,
        WeaponEquippedSlotPresentationFactory equippedSlotPresentationFactory, ILocalizationService localizationService,
        WeaponLocalizationService weaponLocalizationService, PlayerCurrencyWallet currencyWallet)
    {
        _view = view;
        _weaponCollection = weaponCollection;
        _slotIndexResolver = slotIndexResolver;
        _equippedSlotPresentationFactory = equippedSlotPresentationFactory;
        _localizationService = localizationService;
        _weaponLocalizationService = weaponLocalizationService;
        _currencyWallet = currencyWallet;
    }

    public int SelectedSlotIndex => _selectedSlotIndex;

    public IReadOnlyList<WeaponPurchasedPlayerSlotView> PurchasedWeaponViews => _purchasedWeaponViews;

    public IReadOnlyList<WeaponNotOwnedSlotView> NotOwnedWeaponViews => _notOwnedWeaponViews;

    public void Initialize()
    {
        // Returning here leaves _isSubscribed false, so nothing is hooked up and Refresh does not
        // run. The null-forgiving uses of the prefabs in Refresh rest on this check.
        if (_view.PurchaseWeaponContent == null || _view.ContentNotOwnedWeapons == null || _view.PurchasedWeaponSlotPrefab == null ||
            _view.NotOwnedWeaponSlotPrefab == null)
        {
            Log.Error("WeaponPurchaseShopPresenter has missing references.");
            return;
        }

        _weaponCollection.Changed += Refresh;
        _view.Shown += Refresh;
        _localizationService.LanguageChanged += Refresh;
        _currencyWallet.BalanceChanged += OnBalanceChanged;
        _view.SlotSelected += OnSlotSelected;
        _isSubscribed = true;
        // The selection has to be set before the first Refresh, which reads it to choose the
        // tiles.
        InitializeSelectedSlot();
        Refresh();
    }

    public void Dispose()
    {
        // The flag makes a second Dispose, or one after a failed Initialize, skip the handlers;
        // the tile lists are then simply empty.
        if (_isSubscribed)
        {
            _isSubscribed = false;
            _weaponCollection.Changed -= Refresh;
            _view.Shown -= Refresh;
            _localizationService.LanguageChanged -= Refresh;
            _currencyWallet.BalanceChanged -= OnBalanceChanged;
            _view.SlotSelected -= OnSlotSelected;
        }

        ClearWeaponViews();
    }

    private void InitializeSelectedSlot()
    {
        _selectedSlotIndex = DefaultSelectedSlotIndex;
        // The result can be ignored because the out value is Unknown whenever the slot is missing
        // or has no type, and Refresh handles Unknown.
        _view.TryGetSlotType(DefaultSelectedSlotIndex, out _selectedWeaponType);
        _view.SelectSlot(DefaultSelectedSlotIndex);
    }

    private void OnSlotSelected(int slotIndex, WeaponType weaponType)
    {
        _selectedSlotIndex = slotIndex;
        _selectedWeaponType = weaponType;
        Refresh();
    }

    private void OnBalanceChanged(CurrencyType currencyType, int balance)
    {
        // Weapon prices here are in LobbySoft, so changes of other currencies leave the tiles as
        // they are.
        if (currencyType == CurrencyType.LobbySoft)
            Refresh();
    }

    private void Refresh()
    {
        // The old tiles go first, before any early return, so no refresh leaves tiles of an
        // earlier type or adds a second set beside them.
        ClearWeaponViews();
        _view.ShowEquippedWeapons(_equippedSlotPresentationFactory.Create(_weaponCollection.GetEquippedWeapons()));
        // Sizes the slots again from the stored index, because TryEquipWeapon changes that index
        // without touching the view.
        _view.SelectSlot(_selectedSlotIndex);
        // The equipped slots are already drawn at this point; only the two weapon lists stay
        // empty, and the sale panel is hidden.
        if (_selectedWeaponType == WeaponType.Unknown)
        {
            _view.SetNotOwnedPanelVisible(false);
            return;
        }

        var equippedStatus = _equippedSlotPresentationFactory.GetText(WeaponPurchaseShopSlotTextConstants.EquippedStatusKey,
            WeaponPurchaseShopSlotTextConstants.EquippedStatusFallback);
        foreach (var weapon in _weaponCollection.GetOwnedWeapons(_selectedWeaponType))
        {
            // A tile that could not be created is skipped, and the remaining weapons still get
            // theirs. Only tiles that exist enter the list, so ClearWeaponViews meets no null.
            if (LobbyTiles.Create<WeaponPurchasedPlayerSlotView>(_view.PurchasedWeaponSlotPrefab!, _view.PurchaseWeaponContent) is not { } view)
                continue;
            view.Initialize(weapon, _weaponLocalizationService.GetWeaponName(weapon), IsEquippedInSelectedSlot(weapon), equippedStatus);
            view.Clicked += OnPurchasedWeaponClicked;
            _purchasedWeaponViews.Add(view);
        }

        var notOwned = _weaponCollection.GetNotOwnedWeapons(_selectedWeaponType);
        // The panel follows the number of weapons for sale: with none left of this type it
        // disappears instead of standing empty.
        _view.SetNotOwnedPanelVisible(notOwned.Count > 0);
        foreach (var weapon in notOwned)
        {
            if (LobbyTiles.Create<WeaponNotOwnedSlotView>(_view.NotOwnedWeaponSlotPrefab!, _view.ContentNotOwnedWeapons) is not { } view)
                continue;
            // Affordability is worked out per weapon while building, which is why a lobby balance
            // change has to run the whole Refresh.
            view.Initialize(weapon, _weaponLocalizationService.GetWeaponName(weapon),
                _currencyWallet.HasEnough(CurrencyType.LobbySoft, weapon.PurchaseSoftCurrencyPrice));
            view.BuyClicked += OnNotOwnedWeaponBuyClicked;
            _notOwnedWeaponViews.Add(view);
        }
    }

    private void ClearWeaponViews()
    {
        foreach (var view in _purchasedWeaponViews)
        {
            // The handler is removed before the tile is destroyed, so a discarded tile can no
            // longer reach the presenter.
            view.Clicked -= OnPurchasedWeaponClicked;
            LobbyTiles.Destroy(view);
        }

        foreach (var view in _notOwnedWeaponViews)
        {
            view.BuyClicked -= OnNotOwnedWeaponBuyClicked;
            LobbyTiles.Destroy(view);
        }

        // Emptied only after both loops, since a list must not change while it is enumerated. The
        // next Refresh starts from empty lists.
        _purchasedWeaponViews.Clear();
        _notOwnedWeaponViews.Clear();
    }

    private void OnPurchasedWeaponClicked(WeaponConfig weaponConfig) => TryEquipWeapon(weaponConfig);

    private void OnNotOwnedWeaponBuyClicked(WeaponConfig weaponConfig)
    {
        // Equipping follows only a successful purchase; a refused one changes neither the slot nor
        // the selection.
        if (_weaponCollection.TryBuyWeapon(weaponConfig))
            TryEquipWeapon(weaponConfig);
    }

    private void TryEquipWeapon(WeaponConfig weaponConfig)
    {
        // The target slot comes from the weapon's own type, not from the slot selected in the
        // window.
        var slotIndex = _slotIndexResolver.GetSlotIndexByWeaponType(weaponConfig.WeaponType);
        // The index is checked first, so an invalid one never reaches the collection. If either
        // check fails, the selection stays as it was.
        if (!_slotIndexResolver.IsValidSlotIndex(slotIndex) || !_weaponCollection.TryEquipWeapon(weaponConfig, slotIndex, weaponConfig.WeaponType))
            return;
        _selectedSlotIndex = slotIndex;
        _selectedWeaponType = weaponConfig.WeaponType;
    }

    /// <summary>
    /// Compares instances, not contents: a weapon counts as equipped only if the collection returns
    /// the very same object for the slot. The slot is the one for the weapon's type, which for the
    /// listed tiles is the selected type.
    /// </summary>
    private bool IsEquippedInSelectedSlot(WeaponConfig weaponConfig) =>
        ReferenceEquals(_weaponCollection.GetEquippedWeapon(_slotIndexResolver.GetSlotIndexByWeaponType(weaponConfig.WeaponType)), weaponConfig);
}
