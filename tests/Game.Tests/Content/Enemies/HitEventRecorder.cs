using Engine.Animation;
using Engine.Core;
using Game.Content.Enemies;

namespace Game.Tests.Content.Enemies;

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
