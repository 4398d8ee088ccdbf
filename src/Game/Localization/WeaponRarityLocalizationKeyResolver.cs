using Game.Infrastructure.Services.WeaponServices;

namespace Game.Localization;

/// <summary>The localization key of each rarity word; unknown rarities read as common.</summary>
public sealed class WeaponRarityLocalizationKeyResolver
{
    public string Resolve(WeaponRarity rarity) => rarity switch
    {
        WeaponRarity.Good => "rarity.good",
        WeaponRarity.Rare => "rarity.rare",
        WeaponRarity.Epic => "rarity.epic",
        WeaponRarity.Legendary => "rarity.legendary",
        _ => "rarity.common",
    };
}
