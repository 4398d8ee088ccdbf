using Game.Infrastructure.Services.WeaponServices;

namespace Game.Localization;

/// <summary>Weapon names and rarity words in the current language.</summary>
public sealed class WeaponLocalizationService
{
    private readonly ILocalizationService _localizationService;
    private readonly WeaponRarityLocalizationKeyResolver _rarityKeyResolver;

    public WeaponLocalizationService(ILocalizationService localizationService, WeaponRarityLocalizationKeyResolver rarityKeyResolver)
    {
        _localizationService = localizationService;
        _rarityKeyResolver = rarityKeyResolver;
    }

    /// <summary>The localized name when the weapon has a name key, else its plain name; empty for no weapon.</summary>
    public string GetWeaponName(WeaponConfig? weaponConfig)
    {
        if (weaponConfig == null)
            return string.Empty;
        return string.IsNullOrWhiteSpace(weaponConfig.WeaponNameLocalizationKey)
            ? weaponConfig.WeaponName
            : _localizationService.Get(weaponConfig.WeaponNameLocalizationKey);
    }

    public string GetRarityName(WeaponRarity rarity) => _localizationService.Get(_rarityKeyResolver.Resolve(rarity));
}
