/*
 * Checks how AnimationSystem drives animators when a Runtime steps, instead of the tests calling
 * Update themselves. Every robot plays a one-second ramp that moves its left arm, so the arm's X
 * and the normalized time both equal the seconds played. The cases cover order within a frame,
 * time scale, disabled or hidden animators, and distant animators that run less often.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Animation;

public sealed class AnimationSystemTests : IDisposable
{
    /// <summary>
    /// Robots are created while this runtime exists, and disposing it after each test keeps its
    /// state from reaching the next one.
    /// </summary>
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void EnabledAnimatorsAreEvaluatedOncePerFrameAfterTheLateUpdates()
    {
        var robot = new Robot(RampController());
        var watcher = robot.Root.AddComponent<LateUpdateWatcher>();
        watcher.Arm = robot.LeftArm;

        _runtime.Step(0.25f);
        _runtime.Step(0.25f);

        MathAssert.Near(0.5f, robot.LeftArm.LocalPosition.X);
        // Late updates see the pose of the frame before: animation runs after them.
        Assert.Equal([Robot.LeftArmRest.X, 0.25f], watcher.Seen);
    }

    [Fact]
    public void TimeScaleZeroFreezesNormalAnimatorsButNotUnscaledOnes()
    {
        var scaled = new Robot(RampController());
        var unscaled = new Robot(RampController());
        unscaled.Animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        _runtime.Step(0.25f);

        _runtime.Time.TimeScale = 0f;
        _runtime.Step(0.25f);

        // The scaled animator keeps the 0.25 from the first step, while the unscaled one goes on
        // to 0.5.
        MathAssert.Near(0.25f, scaled.Animator.GetCurrentStateInfo().NormalizedTime);
        MathAssert.Near(0.5f, unscaled.Animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void DisabledAnimatorsAndInactiveObjectsAreLeftAlone()
    {
        var disabled = new Robot(RampController());
        var hidden = new Robot(RampController());
        var system = AnimationSystem.For(_runtime);
        Assert.Equal(2, system.Count);

        disabled.Animator.Enabled = false;
        hidden.Root.SetActive(false);
        _runtime.Step(0.25f);

        // Disabling the component or deactivating its object takes the animator out of the count.
        Assert.Equal(0, system.Count);
        Assert.Equal(Robot.LeftArmRest, disabled.LeftArm.LocalPosition);
        Assert.Equal(Robot.LeftArmRest, hidden.LeftArm.LocalPosition);

        disabled.Animator.Enabled = true;
        _runtime.Step(0.25f);
        // Only the step after re-enabling counts: 0.25, not 0.5, so time spent disabled is not
        // made up.
        MathAssert.Near(0.25f, disabled.LeftArm.LocalPosition.X);
    }

    /// <summary>
    /// The camera sits at the origin, so distance is the robot's Z. Near robots, robots that opt
    /// out and scenes without a main camera run every frame.
    /// </summary>
    [Theory]
    [InlineData(5f, true, true, 1)]
    [InlineData(20f, true, true, 2)]
    [InlineData(40f, true, true, 4)]
    [InlineData(40f, false, true, 1)]
    [InlineData(40f, true, false, 1)]
    public void FarCrowdAnimatorsRunEverySecondOrFourthFrameAndCatchUpTheTimeBetween(float distance, bool thinsOut, bool withCamera, int interval)
    {
        if (withCamera)
            new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var robot = new Robot(RampController());
        robot.Animator.ThinsOutWhenFar = thinsOut;
        robot.Root.Transform.Position = new Vector3(0f, 0f, distance);
        var times = new List<float>();

        for (var frame = 0; frame < 8; frame++)
        {
            _runtime.Step(0.01f);
            times.Add(robot.Animator.GetCurrentStateInfo().NormalizedTime);
        }

        // A frame counts as evaluated when the normalized time differs from the frame before. The
        // test fixes how many frames run, not which ones.
        var evaluatedFrames = Enumerable.Range(0, times.Count).Where(frame => times[frame] != (frame == 0 ? 0f : times[frame - 1])).ToList();
        Assert.Equal(8 / interval, evaluatedFrames.Count);
        // Skipped time must be added in full: an evaluation on the fourth frame has to show 0.04,
        // not 0.01.
        Assert.All(evaluatedFrames, frame => MathAssert.Near(0.01f * (frame + 1), times[frame]));
    }

    private static AnimatorController RampController()
    {
        var controller = new AnimatorController("Ramp");
        controller.AddState("Ramp", Robot.LeftArmRamp("Ramp", 1f));
        return controller;
    }

    private sealed class LateUpdateWatcher : Component
    {
        /// <summary>
        /// Must be set before the first step, because LateUpdate reads it without a null check.
        /// </summary>
        public Transform? Arm { get; set; }

        public List<float> Seen { get; } = new();

        protected internal override void LateUpdate() => Seen.Add(Arm!.LocalPosition.X);
    }
}
