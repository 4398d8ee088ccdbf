/*
 * Checks how the player walks, jumps, freezes and strafes by stepping a scripted scene frame by
 * frame. A test gets a grounded player from StandingPlayer, sets the stick, jump or fire state on
 * the scene's input, steps a counted number of frames, then reads the transform, the character
 * controller and the animator parameters. The floor is laid in the constructor, before a player
 * can be dropped on it. Frame counts matter: the expected distances and times are worked out from
 * them and PlayerScene.FrameTime.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Player.Cameras;
using Game.Player.Movement;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Movement;

public sealed class PlayerMovementTests : IDisposable
{
    /// <summary>
    /// These three must agree with the values the player really moves with, because the jump test
    /// works out its take-off frame and first velocity from them.
    /// </summary>
    private const float Gravity = -9.81f;
    private const float JumpForce = 5.5f;
    private const float JumpDelay = 0.08f;

    private readonly PlayerScene _scene = new();

    public PlayerMovementTests()
    {
        _scene.Floor();
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AJumpTriggersAtThePressAndTakesOffAfterTheWindUpWithTheJumpForce()
    {
        var player = StandingPlayer(out var controller, out var animator);
        var floorHeight = player.Transform.Position.Y;

        // The wind-up runs down from the press frame on: the take-off frame is the first whose end is
        // at least the delay after the press frame began.
        var takeOffFrame = (int)MathF.Ceiling(JumpDelay / PlayerScene.FrameTime) - 1;
        // With frames of 1/60 s, 0.08 s is 4.8 frames, which rounds up to 5, less one is 4. So the
        // loop sees four frames on the floor and the step after it is the take-off.
        _scene.Input.PressJump();
        for (var frame = 0; frame < takeOffFrame; frame++)
        {
            _scene.Step();
            Assert.True(animator.GetBool("Jump"));
            Assert.Equal(floorHeight, player.Transform.Position.Y, 4);
        }

        _scene.Step();
        // Gravity already acts for one frame in the take-off step, so the velocity is 5.5 - 9.81 /
        // 60, about 5.34, and not the bare jump force.
        Assert.Equal(JumpForce + Gravity * PlayerScene.FrameTime, controller.Velocity.Y, 3);
        Assert.True(player.Transform.Position.Y > floorHeight);
    }

    [Fact]
    public void AJumpPressedInTheAirIsUsedUpAndNeverJumpsOnLanding()
    {
        var player = StandingPlayer(out var controller, out var animator);
        var floorHeight = player.Transform.Position.Y;
        _scene.Input.PressJump();
        // Thirty frames are half a second. The whole jump lasts about 1.1 s after the wind-up, so
        // the second press comes while the player is still in the air.
        _scene.Step(30);
        // Clears the trigger left by the first jump, so that finding it unset at the end proves
        // the air press did not set it again.
        animator.ResetTrigger("Jump");

        _scene.Input.PressJump();
        _scene.Step();
        var landed = false;
        for (var frame = 0; frame < 120; frame++)
        {
            _scene.Step();
            landed |= controller.IsGrounded;
            // Checked from the landing frame on, since a remembered press would show up as an
            // upward velocity after touching the floor.
            if (landed)
                Assert.True(controller.Velocity.Y <= 0f, $"took off again {frame} frames after the air press");
        }

        Assert.True(landed);
        Assert.False(animator.GetBool("Jump"));
        Assert.Equal(floorHeight, player.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The length of the input scales a speed of 8: (1, 1) is 1.41 long and is capped to 1, giving
    /// 8, while (0.3, -0.4) is 0.5 long and gives 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 8f)]
    [InlineData(0f, 1f, 8f)]
    [InlineData(0.5f, 0f, 4f)]
    [InlineData(0.3f, -0.4f, 4f)]
    public void WalkingSpeedIsTheInputLengthCappedAtOneTimesTheMoveSpeed(float x, float y, float expectedSpeed)
    {
        var player = StandingPlayer(out _, out var animator);
        _scene.Input.Movement = new Vector2(x, y);
        _scene.Step(30);
        var start = player.Transform.Position;

        _scene.Step(30);

        var travelled = player.Transform.Position - start;
        Assert.Equal(expectedSpeed, new Vector2(travelled.X, travelled.Z).Length() / (30 * PlayerScene.FrameTime), 2);
        Assert.Equal(expectedSpeed, animator.GetFloat("MovementSpeed"), 2);
        // Forward blend is 1 even for sideways input, because without a weapon the character turns
        // to face the way it walks.
        Assert.Equal(1f, animator.GetFloat("MovementY"), 2);
        Assert.True(animator.GetBool("IsMoving"));
    }

    [Fact]
    public void StickInputWalksRelativeToTheCameraYawAndTurnsTheCharacterThatWay()
    {
        var cameraView = CameraFacing(yaw: 90f);
        var player = StandingPlayer(out _, out _, cameraView);
        _scene.Input.Movement = new Vector2(0f, 1f);

        _scene.Step(60);

        var position = player.Transform.Position;
        // A yaw of 90 degrees turns stick-forward from +z to +x. Sixty frames at 8 units a second
        // cover 8 units, which leaves no room for a slow start.
        Assert.Equal(8f, position.X, 2);
        Assert.Equal(0f, position.Z, 3);
        Assert.True(Vector3.Dot(player.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void DisabledMovementHoldsTheCharacterInTheAirAndShowsItStanding()
    {
        var player = StandingPlayer(out _, out var animator);
        var floorHeight = player.Transform.Position.Y;
        _scene.Input.Movement = new Vector2(1f, 0f);
        _scene.Input.PressJump();
        _scene.Step(15);
        var held = player.Transform.Position;

        player.SetMovementEnabled(false);
        // Read before the next step, so the speed has to be zeroed by the SetMovementEnabled call
        // itself.
        Assert.Equal(0f, animator.GetFloat("MovementSpeed"));
        _scene.Step(30);
        // Compared exactly: neither gravity nor the stick, which is still pushed, may move the
        // character while it is disabled.
        Assert.Equal(held, player.Transform.Position);
        Assert.False(animator.GetBool("IsGrounded"));

        player.SetMovementEnabled(true);
        _scene.Step(60);
        Assert.Equal(floorHeight, player.Transform.Position.Y, 3);
    }

    [Fact]
    public void ShootingWithAWeaponKeepsTheFacingStrafesTheBlendAndLastsTheGraceTime()
    {
        var weapons = new WeaponSetStub { HasActiveWeapon = true };
        var player = StandingPlayer(out _, out var animator, weaponSet: weapons);
        Assert.True(animator.GetBool("HasWeapon"));
        _scene.Input.Movement = new Vector2(1f, 0f);
        _scene.Input.FireHeld = true;

        _scene.Step(30);
        // The stick points right but the character keeps facing +z, so the movement shows up in
        // the sideways blend instead of the forward one.
        Assert.True(Vector3.Dot(player.Transform.Forward, Vector3.UnitZ) > 0.999f);
        Assert.True(animator.GetBool("IsShooting"));
        Assert.Equal(1f, animator.GetFloat("MovementX"), 2);
        Assert.Equal(0f, animator.GetFloat("MovementY"), 2);

        _scene.Input.FireHeld = false;
        // The flag must outlast the release by four frames and be gone after six, which puts the
        // grace time at roughly 0.07 to 0.1 s.
        _scene.Step(4);
        Assert.True(animator.GetBool("IsShooting"));
        _scene.Step(2);
        Assert.False(animator.GetBool("IsShooting"));

        weapons.HasActiveWeapon = false;
        // No frame is stepped afterwards, so the animator has to be updated in response to the
        // event.
        weapons.RaiseChanged();
        Assert.False(animator.GetBool("HasWeapon"));
    }

    /// <summary>
    /// Drops the player from 0.05 above the floor and gives it ten frames to settle, as the fall
    /// takes about six. Callers can then take its height as the floor height.
    /// </summary>
    private PlayerMovement StandingPlayer(out CharacterController controller, out Animator animator,
        PlayerCameraOrbitView? cameraView = null, IPlayerWeaponState? weaponSet = null)
    {
        var player = _scene.Player(new Vector3(0f, 0.05f, 0f), cameraView, weaponSet);
        controller = player.GetComponent<CharacterController>()!;
        animator = player.GetComponent<Animator>()!;
        _scene.Step(10);
        Assert.True(controller.IsGrounded);
        return player;
    }

    private static PlayerCameraOrbitView CameraFacing(float yaw)
    {
        var camera = new GameObject("Camera");
        // Kept inactive until the rotation and Config are set, so the view is never active without
        // its configuration.
        camera.SetActive(false);
        camera.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        var view = camera.AddComponent<PlayerCameraOrbitView>();
        view.Config = new PlayerCameraConfig();
        camera.SetActive(true);
        return view;
    }

    /// <summary>
    /// Setting HasActiveWeapon tells nobody; a test has to call RaiseChanged for listeners to hear
    /// of it.
    /// </summary>
    private sealed class WeaponSetStub : IPlayerWeaponState
    {
        public bool HasActiveWeapon { get; set; }

        public event Action? Changed;

        public void RaiseChanged() => Changed?.Invoke();
    }
}
