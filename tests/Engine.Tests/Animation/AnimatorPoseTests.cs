/*
 * Checks the pose an animator writes to the transforms: cross-fades, rest values, blend trees,
 * masked layers and playback speed. Each test builds a controller, binds it to a Robot, steps
 * Update by chosen times and compares the parts' local positions and rotations with values worked
 * out by hand. The first state added is the one that starts playing, so the order of AddState
 * calls matters. The poses come from Robot's clips, where a constant pose shows the blend weights
 * and a ramp shows the clip time.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Animation;

public class AnimatorPoseTests
{
    [Fact]
    public void CrossFadeBlendsTheTwoPosesByElapsedTime()
    {
        var controller = new AnimatorController().AddTrigger("Raise");
        var down = controller.AddState("Down", Robot.LeftArmPose("Down", 0f));
        var up = controller.AddState("Up", Robot.LeftArmPose("Up", 2f, pitch: 90f));
        down.AddTransition(up).WhenTriggered("Raise").WithDuration(0.4f);
        var robot = new Robot(controller);
        // Enters Down before the trigger is set, so the fade has a settled source pose.
        robot.Animator.Update(0f);

        robot.Animator.SetTrigger("Raise");
        // A zero step starts the transition without spending any of its 0.4 s, so the next 0.2 s
        // lands exactly half way: x = (0 + 2) / 2 = 1 and pitch = 45 degrees.
        robot.Animator.Update(0f);
        robot.Animator.Update(0.2f);

        Assert.True(robot.Animator.IsInTransition());
        // Until the fade ends, the source stays the current state and the destination is reported
        // as the next one.
        Assert.Equal("Down", robot.State);
        Assert.True(robot.Animator.GetNextStateInfo().IsName("Up"));
        MathAssert.Near(new Vector3(1f, 0f, 0f), robot.LeftArm.LocalPosition);
        MathAssert.SameRotation(Rotations.Euler(45f, 0f, 0f), robot.LeftArm.LocalRotation);

        robot.Animator.Update(0.2f);
        Assert.False(robot.Animator.IsInTransition());
        Assert.Equal("Up", robot.State);
        MathAssert.Near(new Vector3(2f, 0f, 0f), robot.LeftArm.LocalPosition);
    }

    [Fact]
    public void InterruptingACrossFadeStartsFromThePoseOnScreen()
    {
        var controller = new AnimatorController();
        controller.AddState("Centre", Robot.LeftArmPose("Centre", 0f));
        controller.AddState("Right", Robot.LeftArmPose("Right", 2f));
        controller.AddState("Left", Robot.LeftArmPose("Left", -2f));
        var robot = new Robot(controller);
        robot.Animator.CrossFade("Right", 0.4f);
        robot.Animator.Update(0.2f);

        // The arm is now half way from Centre (0) to Right (2), at x = 1. The new fade must start
        // there, so the zero step may not move the arm.
        robot.Animator.CrossFade("Left", 0.4f);
        robot.Animator.Update(0f);
        MathAssert.Near(1f, robot.LeftArm.LocalPosition.X);

        robot.Animator.Update(0.2f);
        // Half way from 1 to -2 is -0.5. A fade starting from the full Right pose would give 0,
        // and one from Centre would give -1.
        MathAssert.Near(-0.5f, robot.LeftArm.LocalPosition.X);
        robot.Animator.Update(0.2f);
        MathAssert.Near(-2f, robot.LeftArm.LocalPosition.X);
        Assert.Equal("Left", robot.State);
    }

    [Fact]
    public void PartsAStateLeavesAloneKeepOrReturnToTheirRestPose()
    {
        var controller = new AnimatorController();
        // Nod keys the head alone, so both arms must stay at their rest positions instead of
        // falling to zero.
        controller.AddState("Nod", new AnimationClip("Nod", 1f).SetRotation("Body/Head", new Vector3(20f, 0f, 0f)));
        controller.AddState("Wave", Robot.LeftArmPose("Wave", 3f));
        var robot = new Robot(controller);

        robot.Animator.Update(0.1f);
        MathAssert.Near(Robot.LeftArmRest, robot.LeftArm.LocalPosition);
        MathAssert.Near(Robot.RightArmRest, robot.RightArm.LocalPosition);
        MathAssert.SameRotation(Rotations.Euler(20f, 0f, 0f), robot.Head.LocalRotation);

        robot.Animator.Play("Wave");
        robot.Animator.Update(0.1f);
        // Wave has no head track, so the head must go back to its rest rotation and not keep the
        // 20 degree nod of the state before.
        MathAssert.SameRotation(Robot.HeadRest, robot.Head.LocalRotation);
        MathAssert.Near(new Vector3(3f, 0f, 0f), robot.LeftArm.LocalPosition);
    }

    [Fact]
    public void KeyedComponentsMoveWhileTheOthersKeepTheirRestValues()
    {
        // The curve peaks at 2.5 at 0.5 s, the moment sampled below. Only Y is keyed, so X and Z
        // must come from the rest position.
        var lift = AnimationCurve.Smooth(new Keyframe(0f, 1.5f), new Keyframe(0.5f, 2.5f), new Keyframe(1f, 1.5f));
        var controller = new AnimatorController();
        controller.AddState("Shrug", new AnimationClip("Shrug", 1f).SetCurve("Body/LeftArm", AnimatedProperty.PositionY, lift));
        var robot = new Robot(controller);

        robot.Animator.Update(0.5f);

        MathAssert.Near(new Vector3(Robot.LeftArmRest.X, 2.5f, Robot.LeftArmRest.Z), robot.LeftArm.LocalPosition);
    }

    [Fact]
    public void AOneDimensionalBlendTreeMixesItsClipsAndLastsTheirWeightedLength()
    {
        var walk = Robot.LeftArmPose("Walk", 1f, length: 1f);
        var run = Robot.LeftArmPose("Run", 3f, length: 3f);
        var controller = new AnimatorController().AddFloat("MovementSpeed");
        controller.AddState("Locomotion", BlendTree.Simple1D("Locomotion", "MovementSpeed").AddChild(walk, 2f).AddChild(run, 6f));
        var robot = new Robot(controller);

        robot.Animator.SetFloat("MovementSpeed", 4f);
        robot.Animator.Update(1f);

        // Speed 4 lies midway between the thresholds 2 and 6, so each clip weighs 0.5. That gives
        // x = (1 + 3) / 2 = 2 and a length of (1 + 3) / 2 = 2 s, of which the 1 s step is half.
        MathAssert.Near(2f, robot.LeftArm.LocalPosition.X);
        var state = robot.Animator.GetCurrentStateInfo();
        MathAssert.Near(2f, state.Length);
        MathAssert.Near(0.5f, state.NormalizedTime);
    }

    [Fact]
    public void ChildrenOfABlendTreePlayInStepAtOneNormalizedTime()
    {
        var controller = new AnimatorController().AddFloat("MovementX").AddFloat("MovementY");
        var strafe = BlendTree.SimpleDirectional2D("Strafe", "MovementX", "MovementY")
            .AddChild(Robot.LeftArmRamp("Forward", 1f), 0f, 1f)
            .AddChild(Robot.LeftArmRamp("Right", 2f), 1f, 0f);
        controller.AddState("Strafe", strafe);
        var robot = new Robot(controller);

        // The input points midway between Forward and Right. If each clip ran on its own clock,
        // the ramps would stand at 0.75 and 0.375 and blend to 0.5625, so the 0.5 below tells the
        // two schemes apart.
        robot.Animator.SetFloat("MovementX", 1f);
        robot.Animator.SetFloat("MovementY", 1f);
        robot.Animator.Update(0.75f);

        // Half and half: the cycle lasts 1.5 s, so both ramps are half way through.
        MathAssert.Near(0.5f, robot.LeftArm.LocalPosition.X);
    }

    [Fact]
    public void AnOverrideLayerMovesOnlyItsMaskedPartsByItsWeight()
    {
        var controller = new AnimatorController();
        controller.AddState("Walk", new AnimationClip("Walk", 1f)
            .SetPosition("Body/LeftArm", new Vector3(1f, 0f, 0f))
            .SetPosition("Body/RightArm", new Vector3(1f, 0f, 0f)));
        // Aim keys both arms, but the mask lets only the left one through; the right arm must keep
        // Walk's x = 1.
        var upperBody = controller.AddLayer("UpperBody").AddMaskPath("Body/LeftArm");
        upperBody.AddState("Aim", new AnimationClip("Aim", 1f)
            .SetPosition("Body/LeftArm", new Vector3(5f, 0f, 0f))
            .SetPosition("Body/RightArm", new Vector3(5f, 0f, 0f)));
        var robot = new Robot(controller);

        robot.Animator.Update(0.1f);
        Assert.Equal(5f, robot.LeftArm.LocalPosition.X, 4);
        Assert.Equal(1f, robot.RightArm.LocalPosition.X, 4);

        // Layer 0 is the base layer, so 1 is UpperBody. At weight 0.25 the left arm goes a quarter
        // of the way from Walk to Aim: 1 + 0.25 * (5 - 1) = 2.
        robot.Animator.SetLayerWeight(1, 0.25f);
        robot.Animator.Update(0.1f);
        Assert.Equal(2f, robot.LeftArm.LocalPosition.X, 4);
    }

    [Fact]
    public void TimeRunsByStateSpeedParameterAndAnimatorSpeed()
    {
        var controller = new AnimatorController().AddFloat("AttackSpeed", 2f);
        var attack = controller.AddState("Attack", Robot.LeftArmRamp("Swing", 4f));
        attack.Speed = 0.5f;
        attack.SpeedParameter = "AttackSpeed";
        var robot = new Robot(controller);
        robot.Animator.Speed = 3f;

        robot.Animator.Update(0.5f);

        // The three speeds multiply: 0.5 s * 0.5 * 2 * 3 = 1.5 s of clip time, and 1.5 / 4 =
        // 0.375.
        MathAssert.Near(0.375f, robot.Animator.GetCurrentStateInfo().NormalizedTime);
    }
}
