/*
 * Checks the callbacks around state changes: behaviours attached to a state and the animator's
 * StateEntered event. JumpController() builds a two-state machine with a JumpBehaviour on Jump,
 * which writes each callback to its Calls list. The tests drive the animator with a trigger and
 * timed updates, then compare that list, or the recorded event data, with the expected order.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class StateBehaviourTests
{
    [Fact]
    public void BehavioursHearEnterUpdateAndExitOfTheirOwnState()
    {
        var robot = new Robot(JumpController());
        robot.Animator.Update(0f);
        // This is the behaviour's own list, not a snapshot, so later callbacks appear in it.
        var jumpLog = robot.Animator.GetBehaviour<JumpBehaviour>()!.Calls;

        robot.Animator.SetTrigger("Jump");
        robot.Animator.Update(0.1f);
        Assert.Equal(["enter Jump at 0", "update Jump"], jumpLog);

        robot.Animator.Update(0.6f);
        // The two steps add 1.1 s, past the exit time at the end of the 1 s clip, so the fade back
        // to Idle has begun. Jump must still hear updates while it fades out.
        robot.Animator.Update(0.5f);
        Assert.Equal("update Jump", jumpLog[^1]);
        // Longer than the 0.2 s fade, so the transition ends here; the exit call comes at its end,
        // not at its start.
        robot.Animator.Update(0.25f);
        Assert.Equal("exit Jump", jumpLog[^1]);
        Assert.Equal(1, jumpLog.Count(c => c.StartsWith("enter", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnimatorsSharingAControllerGetTheirOwnBehaviourInstances()
    {
        var controller = JumpController();
        var first = new Robot(controller).Animator;
        var second = new Robot(controller).Animator;

        // Only the first animator is triggered. The second one has its behaviour instance too,
        // though it never enters Jump, and that log must stay empty.
        first.SetTrigger("Jump");
        first.Update(0.1f);
        second.Update(0.1f);

        Assert.NotSame(first.GetBehaviour<JumpBehaviour>(), second.GetBehaviour<JumpBehaviour>());
        Assert.NotEmpty(first.GetBehaviour<JumpBehaviour>()!.Calls);
        Assert.Empty(second.GetBehaviour<JumpBehaviour>()!.Calls);
    }

    [Fact]
    public void StateEnteredEventNamesEachStartedStateWithItsInfo()
    {
        var robot = new Robot(JumpController());
        var entered = new List<AnimatorStateInfo>();
        robot.Animator.StateEntered += entered.Add;

        robot.Animator.Update(0f);
        robot.Animator.SetTrigger("Jump");
        // No time passes in the 0.2 s fade, so hearing Jump now proves that the event comes when
        // the transition starts.
        robot.Animator.Update(0f);

        Assert.Equal(["Idle", "Jump"], entered.Select(info => info.Name));
        // The full path puts the layer's name before the state's, joined by a dot.
        Assert.Equal(Animator.StringToHash("Base Layer.Jump"), entered[1].FullPathHash);
        Assert.False(entered[1].Loop);
        Assert.Equal("Air", entered[1].Tag);
    }

    /// <summary>
    /// Idle is added first and so is the start state. Both fades take 0.2 s, and the step lengths
    /// in the tests rely on this and on the 1 s clip.
    /// </summary>
    private static AnimatorController JumpController()
    {
        var controller = new AnimatorController("Jumper").AddTrigger("Jump");
        var idle = controller.AddState("Idle");
        var jump = controller.AddState("Jump", Robot.LeftArmRamp("Leap"));
        jump.Loop = false;
        jump.Tag = "Air";
        jump.AddBehaviour<JumpBehaviour>();
        idle.AddTransition(jump).WhenTriggered("Jump").WithDuration(0.2f);
        jump.AddTransition(idle).WithExitTime(1f).WithDuration(0.2f);
        return controller;
    }

    private sealed class JumpBehaviour : StateMachineBehaviour
    {
        public List<string> Calls { get; } = new();

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Calls.Add($"enter {stateInfo.Name} at {stateInfo.NormalizedTime}");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            // Repeated updates in a row are written once, so the expected lists do not depend on
            // how many updates a test makes.
            if (Calls.Count == 0 || Calls[^1] != $"update {stateInfo.Name}")
                Calls.Add($"update {stateInfo.Name}");
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            Calls.Add($"exit {stateInfo.Name}");
    }
}
