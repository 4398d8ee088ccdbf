using Engine.Animation;
using Engine.Core;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Sits on the enemy model's animator object and turns the attack clip's "MakeHit" event into the
/// hit of the current spawn's attacker. Cleared when the enemy is recycled, so a late event does nothing.
/// </summary>
public sealed class EnemyAttackAnimationEventReceiver : Component, IAnimationEventReceiver
{
    public const string MakeHitEventName = "MakeHit";

    private Attacker? _attacker;

    public void Initialize(Attacker attacker) => _attacker = attacker;

    public void Clear() => _attacker = null;

    public void MakeHit() => _attacker?.MakeHit();

    public void OnAnimationEvent(AnimationEvent evt)
    {
        if (evt.FunctionName == MakeHitEventName)
            MakeHit();
    }
}
