using Game.Player.Movement;

namespace Game.Player.Death;

/// <summary>Stops the character moving while the player is dead and lets it move again on a revive.</summary>
public sealed class PlayerDeathMovementLock : PlayerDeathSwitch
{
    private readonly PlayerMovement _playerMovement;

    public PlayerDeathMovementLock(PlayerDeath playerDeath, PlayerMovement playerMovement)
        : base(playerDeath)
    {
        _playerMovement = playerMovement;
    }

    protected override void SetAlive(bool isAlive) => _playerMovement.SetMovementEnabled(isAlive);
}
