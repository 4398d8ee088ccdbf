using Game.Infrastructure.Services.CurrencyServices;

namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>
/// Buys an ability with run currency: places it first and charges only a placement that worked, so
/// a refusal costs nothing and leaves the price as it was.
/// </summary>
public sealed class AbilityPurchaseUse
{
    private readonly IAbilityService _abilityService;
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly AbilityRunPriceService _priceService;

    public AbilityPurchaseUse(IAbilityService abilityService, PlayerCurrencyWallet currencyWallet, AbilityRunPriceService priceService)
    {
        _abilityService = abilityService;
        _currencyWallet = currencyWallet;
        _priceService = priceService;
    }

    public bool TryPurchaseAndUse(AbilityConfig? abilityConfig)
    {
        if (abilityConfig == null)
            return false;
        var price = _priceService.GetCurrentPrice(abilityConfig);
        if (!_currencyWallet.HasEnough(CurrencyType.GameRunSoft, price))
            return false;
        if (!_abilityService.TryUseAbility(abilityConfig.AbilityType))
            return false;
        if (!_currencyWallet.TrySpend(CurrencyType.GameRunSoft, price))
            return false;
        _priceService.RegisterSuccessfulUse(abilityConfig.AbilityType);
        return true;
    }
}
