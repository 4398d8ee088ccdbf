namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>Where in the game an advertisement is shown; the member's name is the placement handed to the mediation service.</summary>
public enum AdvertisementPlacement
{
    None = 0,
    ReviveRefusedInterstitial = 1,
    GameplayTimedInterstitial = 2,
    CombatReviveReward = 3,
    CurrencyReward = 4,
    GameplayBanner = 5,
}
