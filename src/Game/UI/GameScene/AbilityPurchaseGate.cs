using Game.Infrastructure.Services.InputService;
using Game.Player.Death;

namespace Game.UI.GameScene;

/// <summary>
/// Whether an ability button's press may buy now: not while gameplay input is blocked (a window is
/// open), and not while the player is dead, just as a dead player neither moves nor shoots.
/// </summary>
public sealed class AbilityPurchaseGate
{
    private readonly GameplayInputBlocker _inputBlocker;
    private readonly PlayerDeath? _playerDeath;

    public AbilityPurchaseGate(GameplayInputBlocker inputBlocker, PlayerDeath? playerDeath)
    {
        _inputBlocker = inputBlocker;
        _playerDeath = playerDeath;
    }

    public bool IsOpen => !_inputBlocker.IsBlocked && _playerDeath is not { IsDestroyed: false, IsDead: true };
}
