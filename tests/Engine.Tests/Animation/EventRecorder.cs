using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>A component that writes down the animation events it hears.</summary>
internal sealed class EventRecorder : Component, IAnimationEventReceiver
{
    public List<AnimationEvent> Heard { get; } = new();

    public int Count(string functionName) => Heard.Count(e => e.FunctionName == functionName);

    public void OnAnimationEvent(AnimationEvent evt) => Heard.Add(evt);
}
