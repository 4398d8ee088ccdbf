/*
 * Runs one scenario through both Restart and Rebind and holds them to the same assertions. The
 * animator is first brought into a disturbed state, with a running fade, a changed bool and a
 * trigger set again, so that anything surviving the reset shows up in the state, the parameters,
 * the events or the pose.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Animation;

/// <summary>A pooled copy's animator started over in place must look and behave exactly like one bound afresh.</summary>
public class AnimatorRestartTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestartingMidTransitionMatchesABindFromScratch(bool restart)
    {
        var controller = new AnimatorController().AddTrigger("Raise").AddBool("Moving");
        var down = controller.AddState("Down", Robot.LeftArmPose("Down", 0f));
        var up = controller.AddState("Up", Robot.LeftArmPose("Up", 2f, pitch: 90f));
        down.AddTransition(up).WhenTriggered("Raise").WithDuration(0.4f);
        var robot = new Robot(controller);
        var entered = new List<string>();
        robot.Animator.StateEntered += info => entered.Add(info.IsName("Up") ? "Up" : "Down");
        robot.Animator.Update(0f);
        robot.Animator.SetBool("Moving", true);
        robot.Animator.SetTrigger("Raise");
        robot.Animator.Update(0.2f);
        Assert.True(robot.Animator.IsInTransition());
        // The first trigger went into the running fade; this one is still pending and would start
        // a new transition if the reset kept it.
        robot.Animator.SetTrigger("Raise");
        // Drops the entries made so far, so that the list shows just what happens after the reset.
        entered.Clear();

        if (restart)
            robot.Animator.Restart();
        else
            robot.Animator.Rebind();
        // The reset itself puts the arm back to its rest pose; Down's pose at zero comes with the
        // Update that follows.
        MathAssert.Near(Robot.LeftArmRest, robot.LeftArm.LocalPosition);
        robot.Animator.Update(0f);

        Assert.False(robot.Animator.IsInTransition());
        Assert.Equal("Down", robot.State);
        Assert.False(robot.Animator.GetBool("Moving"));
        Assert.Equal(["Down"], entered);
        MathAssert.Near(Vector3.Zero, robot.LeftArm.LocalPosition);
        // Longer than the 0.4 s fade, so a leftover trigger would have carried the robot to Up by
        // now.
        robot.Animator.Update(0.5f);
        Assert.Equal("Down", robot.State);
    }
}
