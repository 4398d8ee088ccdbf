using Game.Player.Shooting;

namespace Game.Player.Death;

/// <summary>Switches the player's shooting off on death and on again on a revive.</summary>
public sealed class PlayerDeathShootingLock : PlayerDeathSwitch
{
    private readonly PlayerWeaponShootingView _shootingView;

    public PlayerDeathShootingLock(PlayerDeath playerDeath, PlayerWeaponShootingView shootingView)
        : base(playerDeath)
    {
        _shootingView = shootingView;
    }

    protected override void SetAlive(bool isAlive) => _shootingView.SetShootingEnabled(isAlive);
}
