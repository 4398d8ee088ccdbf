using Engine.Core;
using Game.Content.Abilities;

namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>
/// An ability's base price in run currency, its price rise per use, its names, the icon its button
/// shows and the button template (named in the asset and looked up in
/// <see cref="AbilityButtonPrefabCatalog"/> on first use).
/// </summary>
public sealed class AbilityConfig
{
    private AbilityType _abilityType = AbilityType.Unknown;
    private int _price = 0;
    private string _uiSprite = string.Empty;
    private string _abilityView = string.Empty;
    private int _priceIncreasePerUse = 0;
    private string _abilityNameLocalizationKey = string.Empty;
    private string _abilityNameEN = string.Empty;
    private string _abilityNameRU = string.Empty;
    private Prefab? _abilityViewPrefab;

    /// <summary>The name of the icon the button shows.</summary>
    public string UISprite => _uiSprite;

    /// <summary>The button template; none when the asset names none.</summary>
    /// <exception cref="ArgumentException">The asset names a button the catalog does not know.</exception>
    public Prefab? AbilityViewPrefab
    {
        get => _abilityViewPrefab ??= string.IsNullOrEmpty(_abilityView) ? null : AbilityButtonPrefabCatalog.Get(_abilityView);
        internal set => _abilityViewPrefab = value;
    }

    public AbilityType AbilityType => _abilityType;

    public string AbilityNameLocalizationKey => _abilityNameLocalizationKey;

    public string AbilityNameEn => _abilityNameEN;

    public string AbilityNameRu => _abilityNameRU;

    public int Price => _price;

    public int PriceIncreasePerUse => _priceIncreasePerUse;
}
