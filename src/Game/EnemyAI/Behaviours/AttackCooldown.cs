using Engine.Timing;

namespace Game.EnemyAI.Behaviours;

/// <summary>The earliest game time at which the next attack may start; ready at 0.</summary>
public sealed class AttackCooldown
{
    private double _nextAttackTime;

    public bool IsReady => Time.TimeSinceStart >= _nextAttackTime;

    public void Restart(float cooldown) => _nextAttackTime = Time.TimeSinceStart + cooldown;

    public void Reset() => _nextAttackTime = 0d;
}
