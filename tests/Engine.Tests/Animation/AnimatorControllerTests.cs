/*
 * Checks the rules an AnimatorController enforces while it is built and once an Animator uses it.
 * Structure is open to change until then, after which the controller and its clips refuse edits
 * but playback speed stays adjustable. The remaining cases cover invalid links and duplicate
 * names, curves aimed at parts the robot lacks, and swapping one controller for another.
 */
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Tests.Mathematics;
using Engine.Tests.Persistence;

namespace Engine.Tests.Animation;

public class AnimatorControllerTests
{
    [Fact]
    public void AControllerInUseRefusesStructuralChangesButKeepsTimingAdjustable()
    {
        var clip = Robot.LeftArmRamp("Ramp");
        var controller = new AnimatorController().AddBool("Go");
        var idle = controller.AddState("Idle", clip);
        // Go is never set, so this transition does not fire and the state's time runs on
        // undisturbed.
        var transition = idle.AddTransition(idle).WhenTrue("Go");
        var animator = new Robot(controller).Animator;
        animator.Update(0f);

        Assert.True(controller.IsLocked);
        Assert.Throws<InvalidOperationException>(() => controller.AddFloat("Late"));
        Assert.Throws<InvalidOperationException>(() => controller.AddState("Late"));
        Assert.Throws<InvalidOperationException>(() => transition.WhenTrue("Go"));
        // The clip is locked along with the controller that plays it.
        Assert.Throws<InvalidOperationException>(() => clip.SetPosition("Body", System.Numerics.Vector3.One));

        idle.Speed = 2f;
        animator.Update(0.25f);
        // At speed 2, a 0.25 second step covers half of the clip.
        MathAssert.Near(0.5f, animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void StatesLinkOnlyWithinTheirLayerAndNamesAreUnique()
    {
        var controller = new AnimatorController().AddFloat("Speed");
        var idle = controller.AddState("Idle");
        var aim = controller.AddLayer("UpperBody").AddState("Aim");

        // The two states sit in different layers, so the link is refused.
        Assert.Throws<ArgumentException>(() => idle.AddTransition(aim));
        Assert.Throws<ArgumentException>(() => controller.AddState("Idle"));
        // Parameter names are shared across types: a bool cannot reuse the name of a float.
        Assert.Throws<ArgumentException>(() => controller.AddBool("Speed"));
    }

    [Fact]
    public void CurvesOnMissingPartsAreReportedAndTheRestStillPlays()
    {
        var controller = new AnimatorController("Tailed");
        controller.AddState("Wag", Robot.LeftArmRamp("Wag").SetRotation("Body/Tail", new System.Numerics.Vector3(0f, 45f, 0f)));
        var robot = new Robot(controller);
        // Opened before the update, because that is when the missing part is reported.
        using var log = new LogRecorder();

        robot.Animator.Update(0.5f);

        Assert.Single(log.Lines(LogLevel.Warning, "no part at 'Body/Tail'"));
        MathAssert.Near(0.5f, robot.LeftArm.LocalPosition.X);
    }

    [Fact]
    public void ChangingTheControllerPutsThePartsBackToRest()
    {
        var first = new AnimatorController("First");
        first.AddState("Reach", Robot.LeftArmPose("Reach", 4f));
        var second = new AnimatorController("Second");
        second.AddState("Idle");
        var robot = new Robot(first);
        robot.Animator.Update(0.1f);

        // The Idle state has no clip to move the arm, so it would stay at the Reach pose unless
        // the swap restored it.
        robot.Animator.Controller = second;
        robot.Animator.Update(0.1f);

        Assert.Equal(Robot.LeftArmRest, robot.LeftArm.LocalPosition);
    }
}
