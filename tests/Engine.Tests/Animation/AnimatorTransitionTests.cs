/*
 * Checks when an animator leaves one state for another: triggers, bool, float and integer
 * conditions, exit times, any-state transitions and direct Play calls. Each test wires a small
 * controller, sets parameters, then calls Update, which is where the transitions are evaluated,
 * and reads the current state by name. Transitions here have a duration of zero, so the
 * destination is already the current state when that Update returns. States without a clip serve
 * where just the choice of state matters.
 */
using Engine.Animation;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    [Fact]
    public void ATriggerFiresItsTransitionOnceAndIsConsumed()
    {
        var controller = new AnimatorController().AddTrigger("Jump");
        var idle = controller.AddState("Idle", Robot.LeftArmPose("Stand", 0f));
        var jump = controller.AddState("Jump", Robot.LeftArmPose("Leap", 1f));
        // Jump plays once and leaves by its exit time at the end of the 1 s clip.
        jump.Loop = false;
        controller.AddAnyStateTransition(jump).WhenTriggered("Jump").WithDuration(0f);
        jump.AddTransition(idle).WithExitTime(1f).WithDuration(0f);
        var robot = new Robot(controller);
        var entered = new List<string>();
        robot.Animator.StateEntered += info => entered.Add(info.Name);

        robot.Animator.SetTrigger("Jump");
        robot.Animator.Update(0f);

        Assert.Equal("Jump", robot.State);
        Assert.False(robot.Animator.GetBool("Jump"));
        // 2.5 s in all, well past Jump's end. Since the any-state transition could fire again from
        // Idle, staying there proves that the trigger was used up.
        for (var i = 0; i < 10; i++)
            robot.Animator.Update(0.25f);
        Assert.Equal("Idle", robot.State);
        // Idle comes first because the single zero step enters the starting state and then takes
        // the transition out of it.
        Assert.Equal(["Idle", "Jump", "Idle"], entered);
    }

    [Fact]
    public void ATriggerWaitsWhileTheRestOfItsTransitionDoesNotHold()
    {
        var controller = new AnimatorController().AddTrigger("Attack").AddBool("Stunned", true);
        var idle = controller.AddState("Idle");
        var attack = controller.AddState("Attack");
        idle.AddTransition(attack).WhenTriggered("Attack").WhenFalse("Stunned").WithDuration(0f);
        var robot = new Robot(controller);

        robot.Animator.SetTrigger("Attack");
        robot.Animator.Update(0.1f);
        Assert.Equal("Idle", robot.State);
        // The trigger is used up by the transition it fires, not by being tested, so it stays set
        // while Stunned blocks the way.
        Assert.True(robot.Animator.GetBool("Attack"));

        robot.Animator.SetBool("Stunned", false);
        robot.Animator.Update(0.1f);
        Assert.Equal("Attack", robot.State);
        Assert.False(robot.Animator.GetBool("Attack"));
    }

    /// <summary>
    /// The rows probe the edges of each condition: 0.6 is greater than 0.5 but 0.5 itself is not,
    /// and Weapon must equal 2, so 3 leaves the robot in Idle.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false, 0, "Run")]
    [InlineData(0.5f, false, 0, "Idle")]
    [InlineData(0.4f, true, 0, "Crouch")]
    [InlineData(0f, false, 2, "Armed")]
    [InlineData(0f, false, 3, "Idle")]
    public void FloatBoolAndIntegerConditionsChooseTheState(float speed, bool crouch, int weapon, string expected)
    {
        var robot = new Robot(Locomotion());

        robot.Animator.SetFloat("Speed", speed);
        robot.Animator.SetBool("Crouch", crouch);
        robot.Animator.SetInteger("Weapon", weapon);
        robot.Animator.Update(0.1f);

        Assert.Equal(expected, robot.State);
    }

    [Fact]
    public void ConditionsLeadBackWhenTheyTurn()
    {
        var robot = new Robot(Locomotion());
        robot.Animator.SetFloat("Speed", 1f);
        robot.Animator.Update(0.1f);

        // Run leads back to Idle below 0.5; at exactly 0.5 neither direction would hold, and the
        // state would stay as it is.
        robot.Animator.SetFloat("Speed", 0.2f);
        robot.Animator.Update(0.1f);

        Assert.Equal("Idle", robot.State);
    }

    [Fact]
    public void UpdateZeroAppliesANewBoolTransitionAndItsPoseAtOnce()
    {
        var controller = new AnimatorController().AddBool("Dead");
        var idle = controller.AddState("Idle", Robot.LeftArmPose("Stand", 0f));
        var dead = controller.AddState("Dead", Robot.LeftArmPose("Fall", 0f, pitch: 90f));
        idle.AddTransition(dead).WhenTrue("Dead").WithDuration(0f);
        var robot = new Robot(controller);
        robot.Animator.Update(0.1f);

        robot.Animator.SetBool("Dead", true);
        // A step of zero still tests transitions and writes the pose, so a caller can show a new
        // state without advancing time.
        robot.Animator.Update(0f);

        Assert.Equal("Dead", robot.State);
        MathAssert.SameRotation(Engine.Mathematics.Rotations.Euler(90f, 0f, 0f), robot.LeftArm.LocalRotation);
    }

    [Fact]
    public void AnExitTimeTransitionLeavesAOneShotStateWhenItsTimeComes()
    {
        var controller = new AnimatorController();
        var idle = controller.AddState("Idle");
        var attack = controller.AddState("Attack", Robot.LeftArmRamp("Swing", 2f));
        attack.Loop = false;
        attack.AddTransition(idle).WithExitTime(0.75f).WithDuration(0f);
        var robot = new Robot(controller);
        robot.Animator.Play("Attack");

        // 1.4 s of the 2 s clip is 0.7, just short of the exit time 0.75; the next 0.1 s brings it
        // to 1.5 / 2 = 0.75, and reaching the mark is enough.
        robot.Animator.Update(1.4f);
        Assert.Equal("Attack", robot.State);
        MathAssert.Near(0.7f, robot.Animator.GetCurrentStateInfo().NormalizedTime);

        robot.Animator.Update(0.1f);
        Assert.Equal("Idle", robot.State);
    }

    [Fact]
    public void ALoopingStateTestsItsExitTimeOncePerCycle()
    {
        var controller = new AnimatorController().AddBool("Stop");
        var walk = controller.AddState("Walk", Robot.LeftArmRamp("Stride"));
        var stop = controller.AddState("Stop");
        walk.AddTransition(stop).WhenTrue("Stop").WithExitTime(0.5f).WithDuration(0f);
        var robot = new Robot(controller);
        // Passes this cycle's exit point at 0.5 while Stop is still false, so that chance is gone.
        robot.Animator.Update(0.625f);

        robot.Animator.SetBool("Stop", true);
        // Walk is now at 1.375 cycles. The next exit point is 1.5, so it must stay, although 1.375
        // is greater than 0.5; the 0.25 s after this crosses 1.5 and lets it go.
        robot.Animator.Update(0.75f);
        Assert.Equal("Walk", robot.State);

        robot.Animator.Update(0.25f);
        Assert.Equal("Stop", robot.State);
    }

    [Fact]
    public void AnyStateTransitionsDoNotRestartTheirOwnDestinationUnlessAllowed()
    {
        var controller = new AnimatorController().AddBool("Hurt").AddBool("Down");
        controller.AddState("Idle");
        var hurt = controller.AddState("Hurt", Robot.LeftArmRamp("Flinch"));
        var down = controller.AddState("Down", Robot.LeftArmRamp("Collapse"));
        controller.AddAnyStateTransition(hurt).WhenTrue("Hurt").WithDuration(0f);
        controller.AddAnyStateTransition(down).WhenTrue("Down").WithDuration(0f).AllowingTransitionToSelf();
        var robot = new Robot(controller);

        robot.Animator.SetBool("Hurt", true);
        robot.Animator.Update(0f);
        // Hurt is still true here. Had the transition fired again into its own state, the time
        // would be back at 0 rather than 0.5.
        robot.Animator.Update(0.5f);
        MathAssert.Near(0.5f, robot.Animator.GetCurrentStateInfo().NormalizedTime);

        // Clears Hurt so that its any-state transition, added first, does not compete with the one
        // to Down.
        robot.Animator.SetBool("Hurt", false);
        robot.Animator.SetBool("Down", true);
        robot.Animator.Update(0f);
        robot.Animator.Update(0.5f);
        Assert.Equal("Down", robot.State);
        // With self-transitions allowed and Down still true, the state starts over on each Update,
        // so the 0.5 s step ends at time 0.
        MathAssert.Near(0f, robot.Animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void PlayJumpsToAStateAtANormalizedTimeAndUnknownStatesAreIgnored()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState("Wave", Robot.LeftArmRamp("Wave", 2f));
        var robot = new Robot(controller);

        // The start time is a fraction of the clip: 0.25 plus 0.5 s of 2 s gives 0.5, which the
        // ramp shows as x.
        robot.Animator.Play("Wave", 0.25f);
        robot.Animator.Update(0.5f);
        // An unknown name must leave both the playing state and its time alone.
        robot.Animator.Play("Dance");

        Assert.Equal("Wave", robot.State);
        MathAssert.Near(0.5f, robot.Animator.GetCurrentStateInfo().NormalizedTime);
        MathAssert.Near(0.5f, robot.LeftArm.LocalPosition.X);
    }

    /// <summary>
    /// Idle is added first and so is the start state. Speed and Crouch have a way back to Idle;
    /// Armed has none, so a test that enters it stays there.
    /// </summary>
    private static AnimatorController Locomotion()
    {
        var controller = new AnimatorController("Locomotion").AddFloat("Speed").AddBool("Crouch").AddInt("Weapon");
        var idle = controller.AddState("Idle");
        var run = controller.AddState("Run");
        var crouch = controller.AddState("Crouch");
        var armed = controller.AddState("Armed");
        idle.AddTransition(run).WhenGreater("Speed", 0.5f).WithDuration(0f);
        run.AddTransition(idle).WhenLess("Speed", 0.5f).WithDuration(0f);
        idle.AddTransition(crouch).WhenTrue("Crouch").WithDuration(0f);
        crouch.AddTransition(idle).WhenFalse("Crouch").WithDuration(0f);
        idle.AddTransition(armed).WhenEquals("Weapon", 2).WithDuration(0f);
        return controller;
    }
}
