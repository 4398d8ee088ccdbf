namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>
/// Every advertisement the game shows, one operation per use. The asynchronous operations complete
/// when the advertisement has closed or could not be shown; they never fail.
/// </summary>
public interface IAdvertisementPlayback
{
    /// <summary>The interstitial after the player chose to leave the death screen.</summary>
    Task ShowReviveRefusedInterstitialAsync();

    /// <summary>The interstitial that interrupts play at intervals.</summary>
    Task ShowGameplayTimedInterstitialAsync();

    /// <summary>The rewarded advertisement that revives the player; true when the reward was earned.</summary>
    Task<bool> ShowCombatReviveRewardAsync();

    /// <summary>The rewarded advertisement of the currency offer; true when the reward was earned.</summary>
    Task<bool> ShowCurrencyRewardAsync();

    void ShowBanner();

    void HideBanner();
}
