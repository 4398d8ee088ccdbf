using Engine.Core;

namespace Game.Player.Death;

/// <summary>Whether the player is dead; raises <see cref="Died"/> and <see cref="Revived"/> on each change.</summary>
public sealed class PlayerDeath : Component
{
    public event Action? Died;

    public event Action? Revived;

    public bool IsDead { get; private set; }

    public void Die()
    {
        if (IsDead)
            return;
        IsDead = true;
        Died?.Invoke();
    }

    public void Revive()
    {
        if (!IsDead)
            return;
        IsDead = false;
        Revived?.Invoke();
    }
}
