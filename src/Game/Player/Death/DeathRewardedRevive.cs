using Game.Infrastructure.Services.AdvertisementServices;
using Game.Player.Movement;
using Game.Player.Shooting;

namespace Game.Player.Death;

/// <summary>Revives the player for a watched rewarded advertisement: full health, moving and shooting again.</summary>
public sealed class DeathRewardedRevive
{
    private readonly PlayerDeath _playerDeath;
    private readonly PlayerMovement _playerMovement;
    private readonly PlayerWeaponShootingView _playerWeaponShootingView;
    private readonly IAdvertisementPlayback _advertisementPlayback;

    public DeathRewardedRevive(PlayerDeath playerDeath, PlayerMovement playerMovement, PlayerWeaponShootingView playerWeaponShootingView,
        IAdvertisementPlayback advertisementPlayback)
    {
        _playerDeath = playerDeath;
        _playerMovement = playerMovement;
        _playerWeaponShootingView = playerWeaponShootingView;
        _advertisementPlayback = advertisementPlayback;
    }

    /// <returns>True when the advertisement was watched to the end and the player lives again.</returns>
    public async Task<bool> TryReviveAsync()
    {
        if (!await _advertisementPlayback.ShowCombatReviveRewardAsync())
            return false;
        _playerDeath.Revive();
        _playerMovement.SetMovementEnabled(true);
        _playerWeaponShootingView.SetShootingEnabled(true);
        return true;
    }
}
