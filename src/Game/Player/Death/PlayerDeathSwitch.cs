using Game.Infrastructure.DI;

namespace Game.Player.Death;

/// <summary>Switches something of the player's off when the player dies and on again on a revive.</summary>
public abstract class PlayerDeathSwitch : IInitializable, IDisposable
{
    private readonly PlayerDeath _playerDeath;

    protected PlayerDeathSwitch(PlayerDeath playerDeath)
    {
        _playerDeath = playerDeath;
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

    /// <summary>Called with false on death and with true on a revive.</summary>
    protected abstract void SetAlive(bool isAlive);

    private void OnDied() => SetAlive(false);

    private void OnRevived() => SetAlive(true);
}
