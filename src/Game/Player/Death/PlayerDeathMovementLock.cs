using Game.Infrastructure.DI;
using Game.Player.Movement;

namespace Game.Player.Death;

/// <summary>Stops the character moving while the player is dead and lets it move again on a revive.</summary>
public sealed class PlayerDeathMovementLock : IInitializable, IDisposable
{
    private readonly PlayerDeath _playerDeath;
    private readonly PlayerMovement _playerMovement;

    public PlayerDeathMovementLock(PlayerDeath playerDeath, PlayerMovement playerMovement)
    {
        _playerDeath = playerDeath;
        _playerMovement = playerMovement;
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

    private void OnDied() => _playerMovement.SetMovementEnabled(false);

    private void OnRevived() => _playerMovement.SetMovementEnabled(true);
}
