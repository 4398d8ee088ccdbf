namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>A weapon's rarity, shown as a localized word and frame colour.</summary>
public enum WeaponRarity
{
    Common = 1,
    Good = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}
