/*
 * Keeps the skin tiles in step with the tab, collection, balance and language. Initialize
 * subscribes to all four sources, and their handlers end in Refresh, which redraws the balance and
 * rebuilds the tiles from scratch. Presses on a tile go to the skin collection, and the tiles
 * follow through its Changed event rather than being edited in place. Dispose undoes the
 * subscriptions and removes the tiles.
 */
using Engine.Diagnostics;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Localization;

namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>
/// Lists the current tab's skins as tiles and rebuilds them on every change of the collection;
/// buying spends lobby currency and selects the skin, whose look the character takes at once.
/// </summary>
public sealed class CustomizationShopPresenter : IInitializable, IDisposable
{
    private readonly CustomizationShopView _view;
    private readonly PlayerSkinCollection _skinCollection;
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly ILocalizationService _localizationService;
    private readonly SkinItemPresentationStateResolver _skinItemStateResolver = new();
    private readonly List<SkinItemView> _skinViews = new();
    private CustomizationShopTab _currentTab = CustomizationShopTab.Skins;
    /// <summary>
    /// True only once Initialize has passed its reference check, so Dispose removes handlers only
    /// if they were added.
    /// </summary>
    private bool _isSubscribed;

    public CustomizationShopPresenter(CustomizationShopView view, PlayerSkinCollection skinCollection, PlayerCurrencyWallet currencyWallet,
        ILocalizationService localizationService)
    {
        _view = view;
        _skinCollection = skinCollection;
        _currencyWallet = currencyWallet;
        _localizationService = localizationService;
    }

    public CustomizationShopTab CurrentTab => _currentTab;

    public IReadOnlyList<SkinItemView> SkinViews => _skinViews;

    public void Initialize()
    {
        if (_view.CastomizationContent == null || _view.SkinUIPrefab == null)
        {
            Log.Error("CustomizationShopPresenter has missing references.");
            return;
        }

        _view.TabClicked += OnTabClicked;
        _skinCollection.Changed += Refresh;
        _currencyWallet.BalanceChanged += OnBalanceChanged;
        _localizationService.LanguageChanged += Refresh;
        _isSubscribed = true;
        // Draws the first list at once, for the default Skins tab, without waiting for an event.
        Refresh();
    }

    public void Dispose()
    {
        if (_isSubscribed)
        {
            _isSubscribed = false;
            _view.TabClicked -= OnTabClicked;
            _skinCollection.Changed -= Refresh;
            _currencyWallet.BalanceChanged -= OnBalanceChanged;
            _localizationService.LanguageChanged -= Refresh;
        }

        // Runs even when Initialize stopped early; the list is then empty and nothing happens.
        ClearSkinViews();
    }

    public bool TryGetCurrentSkinCategory(out PlayerSkinCategory category)
    {
        var isCategory = _currentTab is >= CustomizationShopTab.Skins and <= CustomizationShopTab.Items;
        // The cast relies on tab and category sharing numbers, so Faces (1) becomes the category
        // with value 1. Reordering either enum would list the wrong skins. Body only fills the out
        // value when the result is false.
        category = isCategory ? (PlayerSkinCategory)(int)_currentTab : PlayerSkinCategory.Body;
        return isCategory;
    }

    private void OnTabClicked(CustomizationShopTab tab)
    {
        // Set before Refresh, which reads the tab to choose the category.
        _currentTab = tab;
        Refresh();
    }

    private void OnBalanceChanged(CurrencyType currencyType, int balance)
    {
        // Prices here are paid in LobbySoft, so changes to other currencies need no rebuild.
        if (currencyType == CurrencyType.LobbySoft)
            Refresh();
    }

    private void Refresh()
    {
        _view.ShowBalance(_currencyWallet.GetBalance(CurrencyType.LobbySoft));
        // Old tiles go first, so a tab without a category ends up with an empty list.
        ClearSkinViews();
        if (TryGetCurrentSkinCategory(out var category))
            CreateSkinViews(category);
    }

    private void CreateSkinViews(PlayerSkinCategory category)
    {
        // Looked up once per rebuild and shared by all its tiles; a language change triggers a new
        // rebuild and so new captions.
        var texts = new SkinItemTexts(_localizationService.Get(SkinItemTexts.BuyKey), _localizationService.Get(SkinItemTexts.SelectKey),
            _localizationService.Get(SkinItemTexts.SelectedKey));
        foreach (var skin in _skinCollection.GetSkins(category))
        {
            if (LobbyTiles.Create<SkinItemView>(_view.SkinUIPrefab!, _view.CastomizationContent) is not { } view)
                continue;
            view.Initialize(skin, _skinItemStateResolver.Resolve(skin, _skinCollection.IsOwned(skin), _skinCollection.IsSelected(skin)));
            view.SetTexts(texts);
            // Fixed at the balance of this moment, which is why a LobbySoft change has to rebuild
            // the tiles.
            view.SetBuyInteractable(_currencyWallet.HasEnough(CurrencyType.LobbySoft, skin.Price));
            view.BuyClicked += OnSkinBuyClicked;
            view.SelectClicked += OnSkinSelectClicked;
            _skinViews.Add(view);
        }
    }

    private void ClearSkinViews()
    {
        foreach (var view in _skinViews)
        {
            // Detach both handlers before destroying the tile, so that it no longer refers back to
            // this presenter.
            view.BuyClicked -= OnSkinBuyClicked;
            view.SelectClicked -= OnSkinSelectClicked;
            LobbyTiles.Destroy(view);
        }

        _skinViews.Clear();
    }

    /// <summary>
    /// The result is not used: this handler redraws nothing itself and leaves that to the
    /// collection and wallet events.
    /// </summary>
    private void OnSkinBuyClicked(PlayerSkinConfig skinConfig) => _skinCollection.TryBuyAndSelect(skinConfig);

    private void OnSkinSelectClicked(PlayerSkinConfig skinConfig) => _skinCollection.TrySelect(skinConfig);
}
