/*
 * Creates one tile per configured weapon and drives the card of the selected one. A press on an
 * owned tile stores the weapon and fills the card; a press on buy upgrades the stored weapon and
 * fills the card again. Unlike the purchase shop, the tiles are kept, and changes of ownership or
 * language are written into them. Language and balance changes touch the card only while it is
 * shown. Initialize hooks up the events, and Dispose removes them.
 */
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;

namespace Game.UI.LobbyScene.WeaponUpgradeShop;

/// <summary>
/// Fills the upgrade shop with a tile per weapon (made once), opens an owned weapon's card, and
/// upgrades it for lobby currency. The buy button rests while the balance does not cover the price.
/// </summary>
public sealed class WeaponUpgradeShopPresenter : IInitializable, IDisposable
{
    private readonly IStaticDataService _staticDataService;
    private readonly WeaponUpgradeShopView _view;
    private readonly WeaponUpgradeProgress _weaponUpgradeProgress;
    private readonly PlayerWeaponCollection _weaponCollection;
    private readonly WeaponLocalizationService _weaponLocalizationService;
    private readonly ILocalizationService _localizationService;
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly List<WeaponUpgradeShopItemView> _itemViews = new();
    /// <summary>
    /// Null until an owned tile is pressed, and again once the weapon is no longer owned. Hiding
    /// the card does not clear it.
    /// </summary>
    private WeaponConfig? _selectedWeaponConfig;
    private bool _isSubscribed;

    public WeaponUpgradeShopPresenter(IStaticDataService staticDataService, WeaponUpgradeShopView view, WeaponUpgradeProgress weaponUpgradeProgress,
        PlayerWeaponCollection weaponCollection, WeaponLocalizationService weaponLocalizationService, ILocalizationService localizationService,
        PlayerCurrencyWallet currencyWallet)
    {
        _staticDataService = staticDataService;
        _view = view;
        _weaponUpgradeProgress = weaponUpgradeProgress;
        _weaponCollection = weaponCollection;
        _weaponLocalizationService = weaponLocalizationService;
        _localizationService = localizationService;
        _currencyWallet = currencyWallet;
    }

    public IReadOnlyList<WeaponUpgradeShopItemView> ItemViews => _itemViews;

    public void Initialize()
    {
        // Without these references nothing is subscribed or created. The later null-forgiving uses
        // of DetailsView and the prefab rest on this check.
        if (_view.Content == null || _view.WeaponUpgradeShopPrefabUI == null || _view.DetailsView is not { } details)
            return;
        _view.TabClicked += OnTabClicked;
        details.BuyClicked += OnBuyClicked;
        _weaponCollection.Changed += RefreshOwnership;
        _localizationService.LanguageChanged += OnLanguageChanged;
        _currencyWallet.BalanceChanged += OnBalanceChanged;
        _isSubscribed = true;
        CreateWeaponItems();
        _view.ShowTab(WeaponUpgradeShopTab.Weapons);
        // No weapon is selected yet, so the card starts hidden.
        details.Hide();
    }

    public void Dispose()
    {
        // Covers a Dispose after an incomplete Initialize as well as a second one; past this point
        // DetailsView was present when Initialize ran.
        if (!_isSubscribed)
            return;
        _isSubscribed = false;
        _view.TabClicked -= OnTabClicked;
        _view.DetailsView!.BuyClicked -= OnBuyClicked;
        _weaponCollection.Changed -= RefreshOwnership;
        _localizationService.LanguageChanged -= OnLanguageChanged;
        _currencyWallet.BalanceChanged -= OnBalanceChanged;
        // The tiles are not destroyed here; the presenter only removes its handler from them and
        // lets go of the references.
        foreach (var item in _itemViews)
            item.Clicked -= OnWeaponClicked;
        _itemViews.Clear();
    }

    private void CreateWeaponItems()
    {
        // Tiles are made only while the list is empty, so another call does not add a second set.
        if (_itemViews.Count > 0)
            return;
        foreach (var weaponConfig in _staticDataService.WeaponConfigs)
            CreateWeaponItem(weaponConfig);
    }

    private void CreateWeaponItem(WeaponConfig weaponConfig)
    {
        // If no tile can be created, this weapon is left out and the others are still made.
        if (LobbyTiles.Create<WeaponUpgradeShopItemView>(_view.WeaponUpgradeShopPrefabUI!, _view.Content) is not { } item)
            return;
        item.Initialize(weaponConfig, _weaponCollection.IsOwned(weaponConfig), GetNotOwnedStatusText());
        item.Clicked += OnWeaponClicked;
        _itemViews.Add(item);
    }

    private string GetNotOwnedStatusText() =>
        _localizationService.TryGet(WeaponUpgradeShopTextConstants.NotOwnedStatusKey, out var text)
            ? text
            : WeaponUpgradeShopTextConstants.NotOwnedStatusFallback;

    private void OnWeaponClicked(WeaponConfig weaponConfig)
    {
        // The collection is asked again, so the decision does not depend on the ownership flag
        // stored in the tile.
        if (!_weaponCollection.IsOwned(weaponConfig))
            return;
        _selectedWeaponConfig = weaponConfig;
        RefreshSelectedWeapon();
    }

    private void RefreshSelectedWeapon()
    {
        var details = _view.DetailsView!;
        if (_selectedWeaponConfig is not { } weapon)
        {
            details.Hide();
            return;
        }

        // The result drives the whole card: false gives the MAX texts and a resting button, and
        // nextStats is then passed on but not read.
        var hasNextStats = _weaponUpgradeProgress.TryGetNextStats(weapon, out var nextStats);
        details.Show(weapon, _weaponLocalizationService.GetWeaponName(weapon), _weaponLocalizationService.GetRarityName(weapon.Rarity),
            _weaponUpgradeProgress.GetCurrentStats(weapon), hasNextStats, nextStats);
        // Has to follow Show, which sets the button from hasNextStats alone. With a next upgrade
        // available but too little balance, Show switches the button on and this line switches it
        // off again.
        details.SetBuyButtonsInteractable(hasNextStats && CanAfford(weapon));
    }

    /// <summary>
    /// A weapon without upgrade data has no price and counts as not affordable.
    /// </summary>
    private bool CanAfford(WeaponConfig weapon) =>
        weapon.UpgradeData is { } upgradeData && _currencyWallet.HasEnough(CurrencyType.LobbySoft, upgradeData.SoftCurrencyPrice);

    private void OnBuyClicked()
    {
        // The last condition carries out the upgrade itself, so the selection and ownership checks
        // must stay in front of it. If the upgrade is refused, the card is not redrawn.
        if (_selectedWeaponConfig is { } weapon && _weaponCollection.IsOwned(weapon) && _weaponUpgradeProgress.TryUpgradeForSoftCurrency(weapon))
            RefreshSelectedWeapon();
    }

    private void RefreshOwnership()
    {
        foreach (var item in _itemViews)
        {
            if (item.WeaponConfig != null)
                item.SetOwned(_weaponCollection.IsOwned(item.WeaponConfig));
        }

        // The selection is dropped along with the card, so a later buy press or refresh cannot act
        // on a weapon the player no longer owns.
        if (_selectedWeaponConfig != null && !_weaponCollection.IsOwned(_selectedWeaponConfig))
        {
            _selectedWeaponConfig = null;
            _view.DetailsView!.Hide();
        }
    }

    private void OnTabClicked(WeaponUpgradeShopTab tab) => _view.ShowTab(tab);

    private void OnLanguageChanged()
    {
        // The text is the same for every locked tile, so it is looked up once and passed to each
        // of them.
        var text = GetNotOwnedStatusText();
        foreach (var item in _itemViews)
            item.SetNotOwnedStatusText(text);
        RefreshDetailsIfShown();
    }

    private void OnBalanceChanged(CurrencyType currencyType, int balance)
    {
        // Upgrades are paid in LobbySoft, so other currencies cannot change the state of the buy
        // button.
        if (currencyType == CurrencyType.LobbySoft)
            RefreshDetailsIfShown();
    }

    /// <summary>A hidden card stays hidden: the window shows it again only when a tile is pressed.</summary>
    private void RefreshDetailsIfShown()
    {
        // The selected weapon outlives a hidden card, so without this check a balance or language
        // change would open the card again.
        if (_view.DetailsView!.IsShown)
            RefreshSelectedWeapon();
    }
}
