using Engine.Animation;
using Engine.Core;
using Game.EnemyAI.Behaviours.Visuals;

namespace Game.Tests.EnemyAI.Visuals;

/// <summary>Counts the hit events the animator on its object delivers.</summary>
internal sealed class HitEventRecorder : Component, IAnimationEventReceiver
{
    public int Hits { get; private set; }

    public void OnAnimationEvent(AnimationEvent evt)
    {
        if (evt.FunctionName == EnemyAnimatorNames.HitEvent)
            Hits++;
    }
}
