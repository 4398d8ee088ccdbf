namespace Engine.Animation;

/// <summary>Implemented by components that hear the animation events of the animator on their object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent evt);
}
