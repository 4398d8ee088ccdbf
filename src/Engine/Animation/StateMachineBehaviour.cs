namespace Engine.Animation;

/// <summary>
/// Script attached to a controller state. Controllers are shared, so every animator makes its own
/// instances from the state's factory and a behaviour may keep per-animator fields. Callbacks run
/// after the animator has applied its pose for the update.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The state started playing (at the start of the transition into it).</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Every animator update while the state plays, fading in included.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>The state stopped playing (at the end of the transition out of it).</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
