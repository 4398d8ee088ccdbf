using Engine.Input;
using Game.Infrastructure.DI;

namespace Game.Player.Death;

/// <summary>A debugging shortcut: E kills a living player at once.</summary>
public sealed class PlayerDeathDebugInput : ITickable
{
    public const Key DeathDebugKey = Key.E;

    private readonly PlayerDeath _playerDeath;

    public PlayerDeathDebugInput(PlayerDeath playerDeath)
    {
        _playerDeath = playerDeath;
    }

    public void Tick()
    {
        if (Input.GetKeyDown(DeathDebugKey) && !_playerDeath.IsDead)
            _playerDeath.Die();
    }
}
