/*
 * Drives the player's animator controller through its parameters and checks which state each layer
 * ends in, how the bones are posed and that playing allocates nothing. The tests that play it
 * build a character in the headless runtime, set parameters and advance with Step, which damps the
 * vertical speed and steps the whole runtime; State then names the result. Layer 0 carries
 * locomotion, jumping and strafing, layer 1 the arms. The allocation test updates the animator
 * directly instead, so that the rest of the runtime stays out of the measurement.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Game.Content.Characters;
using Game.Player.Visuals;
using Game.Tests.Support;
using P = Game.Content.Characters.PlayerAnimatorParameters;
using S = Game.Content.Characters.PlayerAnimatorStates;

namespace Game.Tests.Content.Characters;

public sealed class PlayerAnimatorControllerTests : IDisposable
{
    /// <summary>
    /// Shapes the vertical speeds fed to the animator as parameters; it does not move the
    /// character.
    /// </summary>
    private const float Gravity = -9.81f;
    /// <summary>
    /// Damping time in seconds: a damped parameter approaches its target over several frames
    /// instead of jumping to it.
    /// </summary>
    private const float DampTime = 0.08f;
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    [Theory]
    [InlineData(P.MovementX, AnimatorControllerParameterType.Float)]
    [InlineData(P.MovementY, AnimatorControllerParameterType.Float)]
    [InlineData(P.MovementSpeed, AnimatorControllerParameterType.Float)]
    [InlineData(P.HorizontalSpeed, AnimatorControllerParameterType.Float)]
    [InlineData(P.VerticalSpeed, AnimatorControllerParameterType.Float)]
    [InlineData(P.Jump, AnimatorControllerParameterType.Trigger)]
    [InlineData(P.HasWeapon, AnimatorControllerParameterType.Bool)]
    [InlineData(P.IsGrounded, AnimatorControllerParameterType.Bool)]
    [InlineData(P.IsShooting, AnimatorControllerParameterType.Bool)]
    [InlineData(P.IsLanding, AnimatorControllerParameterType.Bool)]
    [InlineData(P.IsMoving, AnimatorControllerParameterType.Bool)]
    public void TheControllerHasTheMovementParameters(string name, AnimatorControllerParameterType type)
    {
        var parameter = PlayerAnimatorControllerFactory.Create().FindParameter(name);

        Assert.NotNull(parameter);
        Assert.Equal(type, parameter.Type);
    }

    [Fact]
    public void AJumpTakesOffFliesAndLandsBackIntoLocomotion()
    {
        var animator = Character().Animator!;
        Step(animator, 5);
        Assert.Equal(S.Locomotion, State(animator));

        animator.SetTrigger(P.Jump);
        // One frame is enough, because State already names Jump while the animator is still fading
        // into it.
        Step(animator, 1);
        Assert.Equal(S.Jump, State(animator));
        // A trigger stays set until a transition consumes it, so one left over from the take-off
        // would start another jump after the landing.
        animator.SetTrigger(P.Jump);
        Step(animator, 1);
        Assert.False(animator.GetBool(P.Jump), "A second press during the take-off is used up there.");

        animator.SetBool(P.IsGrounded, false);
        // The target speed starts at 5.5 and loses 9.81 * FrameTime each frame, like a real jump
        // arc.
        for (var frame = 0; frame < 40; frame++)
            Step(animator, 1, verticalSpeed: 5.5f + Gravity * frame * HeadlessRuntime.FrameTime);
        Assert.Equal(S.Airborne, State(animator));

        animator.SetBool(P.IsGrounded, true);
        // Six frames must reach Land without finishing it; the 40 after the check let it play out.
        Step(animator, 6);
        Assert.Equal(S.Land, State(animator));

        Step(animator, 40);
        Assert.Equal(S.Locomotion, State(animator));
    }

    [Fact]
    public void WalkingOffALedgeFallsOnceTheDropBuildsUpButNotOverABump()
    {
        var animator = Character().Animator!;
        animator.SetFloat(P.MovementSpeed, PlayerAnimatorControllerFactory.RunSpeed);
        Step(animator, 5);

        // A bump: in two frames the damped speed only starts towards -2 before being grounded
        // pulls it back to 0, so no fall may begin.
        animator.SetBool(P.IsGrounded, false);
        Step(animator, 2, verticalSpeed: -2f);
        animator.SetBool(P.IsGrounded, true);
        Step(animator, 2);
        Assert.Equal(S.Locomotion, State(animator));

        animator.SetBool(P.IsGrounded, false);
        var framesToFall = 0;
        // Counts the frames until the fall begins; the cap of 60 keeps a controller that never
        // falls from hanging the test.
        while (State(animator) != S.Airborne && framesToFall < 60)
        {
            Step(animator, 1, verticalSpeed: -2f + Gravity * framesToFall * HeadlessRuntime.FrameTime);
            framesToFall++;
        }

        // A fall that began at once would also play over bumps, and a late one would leave the
        // character walking on air.
        Assert.InRange(framesToFall * HeadlessRuntime.FrameTime, 0.05f, 0.4f);
        // IsGrounded is still false here, so the landing has to start from IsLanding alone, before
        // the ground is touched.
        animator.SetBool(P.IsLanding, true);
        Step(animator, 10, verticalSpeed: -6f);
        Assert.Equal(S.Land, State(animator));
        animator.SetBool(P.IsLanding, false);
        animator.SetBool(P.IsGrounded, true);
        Step(animator, 30);
        Assert.Equal(S.Locomotion, State(animator));
    }

    [Fact]
    public void CarryingAWeaponMovesOnlyTheArmsAndPointsItAhead()
    {
        var unarmed = Character();
        var armed = Character();
        armed.Animator!.SetBool(P.HasWeapon, true);

        // Step advances the whole runtime, so each pass moves both characters by two frames. They
        // stay in phase, and HasWeapon is the only difference left between their poses.
        for (var frame = 0; frame < 30; frame++)
        {
            Step(unarmed.Animator!, 1);
            Step(armed.Animator, 1);
        }

        Assert.Equal(S.Carry, State(armed.Animator, 1));
        // The lower arm has to turn by more than 30 degrees while the leg matches to 0.01: the arm
        // layer must not leak into the legs.
        Assert.True(AngleBetween(Part(unarmed, PlayerBodyPaths.RightLowerArm), Part(armed, PlayerBodyPaths.RightLowerArm)) > 30f);
        Assert.True(AngleBetween(Part(unarmed, PlayerBodyPaths.LeftUpperLeg), Part(armed, PlayerBodyPaths.LeftUpperLeg)) < 0.01f);
        // A dot product of 0.95 allows the weapon to stray about 18 degrees from straight ahead.
        Assert.True(Vector3.Dot(armed.WeaponSocket.Forward, armed.Transform.Forward) > 0.95f);
    }

    [Fact]
    public void ShootingStrafesWithTheWeaponAimedAheadAndStoppingLowersIt()
    {
        var model = Character();
        var animator = model.Animator!;
        animator.SetBool(P.HasWeapon, true);
        animator.SetBool(P.IsShooting, true);
        animator.SetFloat(P.MovementX, 1f);
        Step(animator, 30);

        Assert.Equal(S.Strafe, State(animator));
        Assert.Equal(S.Aim, State(animator, 1));
        // Aiming is held tighter than carrying: 0.97 allows about 14 degrees.
        Assert.True(Vector3.Dot(model.WeaponSocket.Forward, model.Transform.Forward) > 0.97f);
        Assert.True(model.WeaponSocket.Position.Y > model.Transform.Find(PlayerBodyPaths.Torso)!.Position.Y + 0.2f, "The weapon is raised to the chest.");

        animator.SetBool(P.IsShooting, false);
        Step(animator, 30);
        Assert.Equal(S.Locomotion, State(animator));
        Assert.Equal(S.Carry, State(animator, 1));
    }

    /// <summary>
    /// Each case gives a speed, then the least and most swing of the thigh in degrees; standing
    /// still may sway by up to 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f)]
    [InlineData(PlayerAnimatorControllerFactory.WalkSpeed, 35f, 70f)]
    [InlineData(PlayerAnimatorControllerFactory.RunSpeed, 65f, 110f)]
    public void TheLegsSwingMoreTheFasterTheCharacterMoves(float speed, float leastSwing, float mostSwing)
    {
        var model = Character();
        var animator = model.Animator!;
        animator.SetFloat(P.MovementSpeed, speed);
        var thigh = model.Transform.Find(PlayerBodyPaths.LeftUpperLeg)!;
        // Thirty frames let the blend settle, so the start-up pose does not widen the measured
        // swing.
        Step(animator, 30);

        var forward = float.MaxValue;
        var back = float.MinValue;
        for (var frame = 0; frame < 120; frame++)
        {
            Step(animator, 1);
            // Turns the angle into a signed one around 0, so that a swing between 350 and 20
            // degrees counts as -10 to 20, a range of 30 and not 330.
            var pitch = Mathf.DeltaAngle(0f, thigh.LocalEulerAngles.X);
            forward = MathF.Min(forward, pitch);
            back = MathF.Max(back, pitch);
        }

        Assert.InRange(back - forward, leastSwing, mostSwing);
    }

    [Fact]
    public void PlayingThroughEveryStateAllocatesNothing()
    {
        var animator = Character().Animator!;
        var visited = new HashSet<string>();

        // With null, the ?. calls skip their arguments too, so neither the set nor the State
        // look-ups run in the measured cycles.
        void Cycle(HashSet<string>? seen)
        {
            for (var frame = 0; frame < 360; frame++)
            {
                // Six phases of 60 frames: standing, running, carrying, strafing while shooting,
                // jumping, and landing back into standing.
                var phase = frame / 60;
                animator.SetFloat(P.MovementSpeed, phase == 1 ? PlayerAnimatorControllerFactory.RunSpeed : 0f, DampTime, HeadlessRuntime.FrameTime);
                animator.SetBool(P.HasWeapon, phase is 2 or 3);
                animator.SetBool(P.IsShooting, phase == 3);
                animator.SetFloat(P.MovementX, phase == 3 ? 1f : 0f, DampTime, HeadlessRuntime.FrameTime);
                if (frame == 240)
                    animator.SetTrigger(P.Jump);
                // The jump is triggered at frame 240 and leaves the ground at 246, so the take-off
                // plays first; the ground returns at 300.
                var airborne = frame is > 245 and < 300;
                animator.SetBool(P.IsGrounded, !airborne);
                animator.SetFloat(P.VerticalSpeed, airborne ? 5.5f + Gravity * (frame - 245) * HeadlessRuntime.FrameTime : 0f, DampTime, HeadlessRuntime.FrameTime);
                animator.Update(HeadlessRuntime.FrameTime);
                seen?.Add(State(animator));
                seen?.Add(State(animator, 1));
            }
        }

        // The first cycle records the states and also gets one-time allocations out of the way
        // before measuring starts.
        Cycle(visited);

        // A cycle that allocates does so every time; one spoilt once by the test host's own work on this thread is not the animator's doing.
        var allocated = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Cycle(null);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        string[] everyState = [S.Locomotion, S.Strafe, S.Jump, S.Airborne, S.Land, S.Unarmed, S.Carry, S.Aim];
        // The sets must match both ways: a state that was skipped fails, and so does an unexpected
        // one.
        Assert.True(visited.SetEquals(everyState), $"Visited {string.Join(", ", visited)}.");
        Assert.Equal(0, allocated);
    }

    private static PlayerCharacterModel Character() => PlayerCharacterFactory.Build(new GameObject("Player").Transform);

    /// <summary>Steps frames the way the movement feeds the animator: vertical speed damped, 0 while grounded.</summary>
    private void Step(Animator animator, int frames, float verticalSpeed = 0f)
    {
        for (var i = 0; i < frames; i++)
        {
            // Grounded is read back from the animator, so a verticalSpeed passed while it is set
            // is ignored and the parameter fades to 0.
            var grounded = animator.GetBool(P.IsGrounded);
            animator.SetFloat(P.VerticalSpeed, grounded ? 0f : verticalSpeed, DampTime, HeadlessRuntime.FrameTime);
            _headless.StepFrames(1);
        }
    }

    /// <summary>The state the layer plays, or is fading into.</summary>
    private static string State(Animator animator, int layer = 0) =>
        (animator.IsInTransition(layer) ? animator.GetNextStateInfo(layer) : animator.GetCurrentStateInfo(layer)).Name;

    /// <summary>
    /// The local rotation leaves out the turning of parent bones, so a part is compared on its own.
    /// The path must exist under the model.
    /// </summary>
    private static Quaternion Part(PlayerCharacterModel model, string path) => model.Transform.Find(path)!.LocalRotation;

    private static float AngleBetween(Quaternion a, Quaternion b) => Rotations.Angle(a, b);
}
