using Engine.Animation;

namespace Game.Player.Visuals.Perspective;

/// <summary>On an animation state: entering it turns the character's model root to the state's stance.</summary>
public sealed class PlayerModelRootAlignmentStateApplier : StateMachineBehaviour
{
    private readonly PlayerModelRootAlignmentMode _alignmentMode;

    public PlayerModelRootAlignmentStateApplier(PlayerModelRootAlignmentMode alignmentMode = PlayerModelRootAlignmentMode.WeaponMovement)
    {
        _alignmentMode = alignmentMode;
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.GetComponentInParent<PlayerModelRootAlignment>()?.Apply(_alignmentMode);
}
