using Game.Infrastructure.DI;
using Game.Player.Shooting;

namespace Game.Player.Death;

/// <summary>Switches the player's shooting off on death and on again on a revive.</summary>
public sealed class PlayerDeathShootingLock : IInitializable, IDisposable
{
    private readonly PlayerDeath _playerDeath;
    private readonly PlayerWeaponShootingView _shootingView;

    public PlayerDeathShootingLock(PlayerDeath playerDeath, PlayerWeaponShootingView shootingView)
    {
        _playerDeath = playerDeath;
        _shootingView = shootingView;
    }

    public void Initialize()
    {
        _playerDeath.Died += OnDied;
        _playerDeath.Revived += OnRevived;
    }

    public void Dispose()
    {
        _playerDeath.Died -= OnDied;
        _playerDeath.Revived -= OnRevived;
    }

    private void OnDied() => _shootingView.SetShootingEnabled(false);

    private void OnRevived() => _shootingView.SetShootingEnabled(true);
}
