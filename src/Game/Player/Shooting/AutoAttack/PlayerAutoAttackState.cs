namespace Game.Player.Shooting.AutoAttack;

/// <summary>Whether the automatic attack is switched on.</summary>
public sealed class PlayerAutoAttackState
{
    public PlayerAutoAttackState(bool isEnabledOnStart)
    {
        IsEnabled = isEnabledOnStart;
    }

    public bool IsEnabled { get; private set; }

    public void SetEnabled(bool isEnabled) => IsEnabled = isEnabled;
}
