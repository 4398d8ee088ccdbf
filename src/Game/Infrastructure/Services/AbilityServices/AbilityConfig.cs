namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>An ability's base price in run currency, its price rise per use and its names.</summary>
public sealed class AbilityConfig
{
    private AbilityType _abilityType = AbilityType.Unknown;
    private int _price = 0;
    private int _priceIncreasePerUse = 0;
    private string _abilityNameLocalizationKey = string.Empty;
    private string _abilityNameEN = string.Empty;
    private string _abilityNameRU = string.Empty;

    public AbilityType AbilityType => _abilityType;

    public int Price => _price;

    public int PriceIncreasePerUse => _priceIncreasePerUse;

    public string AbilityNameLocalizationKey => _abilityNameLocalizationKey;

    public string AbilityNameEn => _abilityNameEN;

    public string AbilityNameRu => _abilityNameRU;
}
