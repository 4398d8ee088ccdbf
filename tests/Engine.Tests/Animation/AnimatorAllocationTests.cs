/*
 * Checks that a running Animator allocates no managed memory once it has warmed up. BusyController
 * builds a controller that uses many features at once, and the local Frame function feeds it
 * changing parameters and advances it by one frame. After 300 warm-up frames, AllocationMeter
 * measures 100 more, repeated a few times. Two counting helpers prove that events and state
 * behaviours really ran, so a zero result cannot come from idle code.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorAllocationTests
{
    [Fact]
    public void SteadyStateEvaluationAllocatesNothing()
    {
        // Blend trees, damped parameters, cross-fades back and forth, triggers, events with a
        // receiver and a state behaviour all run inside the measured frames.
        var robot = new Robot(BusyController());
        var recorder = robot.Root.AddComponent<CountingReceiver>();
        var animator = robot.Animator;
        const float dt = 1f / 60f;
        var x = Animator.StringToHash("MovementX");

        // The parameters change on different periods so that states and blends keep shifting:
        // speed every 60 frames, aiming every 20 and an attack every 50. Both the name and hash
        // overloads of SetFloat are used.
        void Frame(int frame)
        {
            animator.SetFloat("MovementSpeed", frame % 120 < 60 ? 5f : 0.5f, 0.2f, dt);
            animator.SetFloat(x, MathF.Sin(frame * 0.1f), 0.1f, dt);
            animator.SetFloat("MovementY", MathF.Cos(frame * 0.1f));
            animator.SetBool("Aiming", frame % 40 < 20);
            if (frame % 50 == 0)
                animator.SetTrigger("Attack");
            animator.Update(dt);
            // The state queries are included because game code may call them each frame, so they
            // must not allocate either.
            _ = animator.GetCurrentStateInfo().NormalizedTime + (animator.IsInTransition() ? 1 : 0);
        }

        // First-time costs such as lazily built buffers should fall here, outside the measurement.
        for (var frame = 0; frame < 300; frame++)
            Frame(frame);

        var allocated = AllocationMeter.Fewest(() =>
        {
            // This window holds attacks at 300 and 350, a speed change at 360 and aiming changes
            // at 320, 340, 360 and 380, so each run goes through transitions as well as steady
            // play.
            for (var frame = 300; frame < 400; frame++)
                Frame(frame);
        });

        Assert.True(recorder.Heard > 0, "events fired during the run");
        Assert.True(animator.GetBehaviour<CountingBehaviour>()!.Updates > 0, "the attack state played during the run");
        Assert.Equal(0, allocated);
    }

    private static AnimatorController BusyController()
    {
        var controller = new AnimatorController("Busy")
            .AddFloat("MovementSpeed").AddFloat("MovementX").AddFloat("MovementY").AddBool("Aiming").AddTrigger("Attack");
        var walk = new AnimationClip("Walk", 1f)
            .SetRotation("Body/LeftArm", t => new Vector3(30f * MathF.Sin(t * MathF.Tau), 0f, 0f))
            .SetCurve("Body/RightArm", AnimatedProperty.RotationX, AnimationCurve.SmoothLoop(new Keyframe(0f, 0f), new Keyframe(0.5f, 30f), new Keyframe(1f, 0f)), ClipTimeBase.Normalized)
            .AddEvent(0.5f, "Footstep");
        var run = new AnimationClip("Run", 0.6f).SetRotation("Body/LeftArm", t => new Vector3(60f * MathF.Sin(t * MathF.Tau), 0f, 0f)).AddEvent(0.25f, "Footstep");
        var idle = Robot.LeftArmPose("Idle", 0f);
        // The target speeds of 0.5 and 5 fall between children, the first between idle and walk
        // and the second between walk and run, so two clips are blended.
        var locomotion = BlendTree.Simple1D("Locomotion", "MovementSpeed").AddChild(idle, 0f).AddChild(walk, 2f).AddChild(run, 6f);
        var strafe = BlendTree.SimpleDirectional2D("Strafe", "MovementX", "MovementY")
            .AddChild(idle, Vector2.Zero).AddChild(walk, Vector2.UnitY).AddChild(run, Vector2.UnitX).AddChild(walk, -Vector2.UnitY).AddChild(run, -Vector2.UnitX);

        var move = controller.AddState("Move", locomotion);
        var aim = controller.AddState("Aim", strafe);
        var attack = controller.AddState("Attack", new AnimationClip("Attack", 0.5f).SetPosition("Body/Head", new Vector3(0f, 1f, 0f)).AddEvent(0.4f, "Hit"));
        // Attack must stop at its end; the exit time of 1 below then returns it to Move. It lasts
        // 30 frames plus short fades, so it is over before the next trigger 50 frames later.
        attack.Loop = false;
        attack.AddBehaviour<CountingBehaviour>();
        move.AddTransition(aim).WhenTrue("Aiming").WithDuration(0.1f);
        aim.AddTransition(move).WhenFalse("Aiming").WithDuration(0.1f);
        controller.AddAnyStateTransition(attack).WhenTriggered("Attack").WithDuration(0.05f);
        attack.AddTransition(move).WithExitTime(1f).WithDuration(0.1f);

        // A second layer, masked to the head and at half weight, brings layer mixing into the
        // measured work.
        var upperBody = controller.AddLayer("UpperBody").AddMaskPath("Body/Head");
        upperBody.AddState("Look", new AnimationClip("Look", 2f).SetRotation("Body/Head", t => new Vector3(0f, 20f * MathF.Sin(t * MathF.Tau), 0f)));
        upperBody.DefaultWeight = 0.5f;
        return controller;
    }

    /// <summary>
    /// Keeps only a number, since collecting the events in a list would allocate as it grew and
    /// spoil the measurement.
    /// </summary>
    private sealed class CountingReceiver : Engine.Core.Component, IAnimationEventReceiver
    {
        public int Heard { get; private set; }

        public void OnAnimationEvent(AnimationEvent evt) => Heard++;
    }

    private sealed class CountingBehaviour : StateMachineBehaviour
    {
        public int Updates { get; private set; }

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;
    }
}
