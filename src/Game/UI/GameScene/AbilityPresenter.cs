/*
 * Stands between one ability's button and the price, wallet, localization and purchase services.
 * Activate draws the button and subscribes to clicks, language changes and balance changes;
 * Deactivate ends all three subscriptions, and repeating either call has no effect. Refresh
 * redraws the whole button, while a balance change redoes only the dimming.
 */
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Localization;

namespace Game.UI.GameScene;

/// <summary>
/// Drives one ability button: shows the localized name and the current price, buys and places the
/// ability when pressed, shows the raised price after a purchase and dims the button while the
/// run currency does not cover the price. While the gate is shut (a window is open, or the player
/// is dead) presses buy nothing.
/// </summary>
public sealed class AbilityPresenter
{
    private readonly AbilityPurchaseUse _abilityPurchaseUse;
    private readonly AbilityRunPriceService _priceService;
    private readonly AbilityView _abilityView;
    private readonly AbilityConfig _abilityConfig;
    private readonly ILocalizationService _localizationService;
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly AbilityPurchaseGate _purchaseGate;
    /// <summary>
    /// Kept in a field because unsubscribing needs an equal delegate; a new lambda written in
    /// Deactivate would not match the one added in Activate.
    /// </summary>
    private readonly Action<CurrencyType, int> _onBalanceChanged;
    private bool _active;

    public AbilityPresenter(AbilityPurchaseUse abilityPurchaseUse, AbilityRunPriceService priceService, AbilityView abilityView,
        AbilityConfig abilityConfig, ILocalizationService localizationService, PlayerCurrencyWallet currencyWallet, AbilityPurchaseGate purchaseGate)
    {
        _abilityPurchaseUse = abilityPurchaseUse;
        _priceService = priceService;
        _abilityView = abilityView;
        _abilityConfig = abilityConfig;
        _localizationService = localizationService;
        _currencyWallet = currencyWallet;
        _purchaseGate = purchaseGate;
        // Ignores which currency changed, so a change in another currency also triggers the check,
        // which always compares the run currency with the price.
        _onBalanceChanged = (_, _) => RefreshAffordability();
    }

    public AbilityView View => _abilityView;

    public AbilityConfig Config => _abilityConfig;

    public void Activate()
    {
        if (_active)
            return;
        _active = true;
        Refresh();
        _abilityView.Clicked += OnClicked;
        _localizationService.LanguageChanged += Refresh;
        _currencyWallet.BalanceChanged += _onBalanceChanged;
    }

    public void Deactivate()
    {
        if (!_active)
            return;
        _active = false;
        _abilityView.Clicked -= OnClicked;
        _localizationService.LanguageChanged -= Refresh;
        _currencyWallet.BalanceChanged -= _onBalanceChanged;
    }

    private void Refresh()
    {
        // The price is asked for anew on each refresh, which is how a raised price reaches the
        // button after a purchase.
        _abilityView.Initialize(_abilityConfig.UISprite, LocalizedName(), _priceService.GetCurrentPrice(_abilityConfig), _abilityConfig.AbilityType);
        RefreshAffordability();
    }

    private void RefreshAffordability() =>
        _abilityView.SetAffordable(_currencyWallet.HasEnough(CurrencyType.GameRunSoft, _priceService.GetCurrentPrice(_abilityConfig)));

    private string LocalizedName()
    {
        // A configured key takes precedence. Without one the name comes from the configuration
        // itself: the Russian name for Russian, the English name for every other language.
        if (!string.IsNullOrWhiteSpace(_abilityConfig.AbilityNameLocalizationKey))
            return _localizationService.Get(_abilityConfig.AbilityNameLocalizationKey);
        return _localizationService.CurrentLanguage == ProjectLanguage.Russian ? _abilityConfig.AbilityNameRu : _abilityConfig.AbilityNameEn;
    }

    private void OnClicked(AbilityType abilityType)
    {
        // The gate is asked first, so nothing is attempted while it is shut. A dimmed button still
        // raises clicks, so it is the result of TryPurchaseAndUse, not the dimming, that decides
        // whether anything was bought.
        if (_purchaseGate.IsOpen && _abilityPurchaseUse.TryPurchaseAndUse(_abilityConfig))
            Refresh();
    }
}
