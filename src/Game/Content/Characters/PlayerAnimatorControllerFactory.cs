using Engine.Animation;
using Game.Player.Visuals.Perspective;
using P = Game.Content.Characters.PlayerAnimatorParameters;
using S = Game.Content.Characters.PlayerAnimatorStates;

namespace Game.Content.Characters;

/// <summary>
/// Builds the player's animator controller. The base layer plays the body: locomotion blended by
/// speed (idle, walk at 3, run at 8), strafing steps blended by direction while shooting, and the
/// jump, airborne and landing states. The arms layer above it takes over both arms while a weapon
/// is carried, holding it ready or aiming it while shooting. Blends are short so the character
/// answers the controls at once.
/// </summary>
public static class PlayerAnimatorControllerFactory
{
    public const float WalkSpeed = 3f;
    public const float RunSpeed = 8f;

    /// <summary>Falling faster than this (units per second) off the ground, without a jump, counts as falling.</summary>
    public const float FallSpeed = -3f;

    /// <summary>The vertical speeds the airborne state shows fully rising and fully falling at.</summary>
    public const float RiseSpeed = 3f;
    public const float DropSpeed = -6f;

    private static readonly Lazy<AnimatorController> SharedController = new(Create);

    /// <summary>The one controller every player character plays; its structure is fixed once used.</summary>
    public static AnimatorController Shared => SharedController.Value;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Player")
            .AddFloat(P.MovementX)
            .AddFloat(P.MovementY)
            .AddFloat(P.MovementSpeed)
            .AddFloat(P.HorizontalSpeed)
            .AddFloat(P.VerticalSpeed)
            .AddTrigger(P.Jump)
            .AddBool(P.HasWeapon)
            .AddBool(P.IsGrounded, true)
            .AddBool(P.IsShooting)
            .AddBool(P.IsLanding)
            .AddBool(P.IsMoving);
        AddBodyLayer(controller);
        AddArmsLayer(controller);
        return controller;
    }

    private static void AddBodyLayer(AnimatorController controller)
    {
        var locomotion = controller.AddState(S.Locomotion, BlendTree.Simple1D("Locomotion", P.MovementSpeed)
            .AddChild(PlayerLocomotionClips.Idle(), 0f)
            .AddChild(PlayerLocomotionClips.WalkCycle(), WalkSpeed)
            .AddChild(PlayerLocomotionClips.RunCycle(), RunSpeed));
        var strafe = controller.AddState(S.Strafe, BlendTree.SimpleDirectional2D("Strafe", P.MovementX, P.MovementY)
            .AddChild(PlayerStrafeClips.Stance(), 0f, 0f)
            .AddChild(PlayerStrafeClips.StepForward(), 0f, 1f)
            .AddChild(PlayerStrafeClips.StepBack(), 0f, -1f)
            .AddChild(PlayerStrafeClips.StepRight(), 1f, 0f)
            .AddChild(PlayerStrafeClips.StepLeft(), -1f, 0f));
        var jump = controller.AddState(S.Jump, PlayerAirborneClips.JumpStart());
        jump.Loop = false;
        var airborne = controller.AddState(S.Airborne, BlendTree.Simple1D("Airborne", P.VerticalSpeed)
            .AddChild(PlayerAirborneClips.Fall(), DropSpeed)
            .AddChild(PlayerAirborneClips.Rise(), RiseSpeed));
        var land = controller.AddState(S.Land, PlayerAirborneClips.Land());
        land.Loop = false;
        controller.BaseLayer.DefaultState = locomotion;

        // A press during the take-off restarts it, so no trigger is left over to fire in the air.
        controller.AddAnyStateTransition(jump).WhenTriggered(P.Jump).AllowingTransitionToSelf().WithDuration(0.05f);

        locomotion.AddTransition(strafe).WhenTrue(P.HasWeapon).WhenTrue(P.IsShooting).WithDuration(0.12f);
        strafe.AddTransition(locomotion).WhenFalse(P.IsShooting).WithDuration(0.2f);
        strafe.AddTransition(locomotion).WhenFalse(P.HasWeapon).WithDuration(0.2f);

        // Leaving the ground without a jump: fall once the drop has built up, not on a one-frame step off a bump.
        locomotion.AddTransition(airborne).WhenFalse(P.IsGrounded).WhenLess(P.VerticalSpeed, FallSpeed).WithDuration(0.15f);
        strafe.AddTransition(airborne).WhenFalse(P.IsGrounded).WhenLess(P.VerticalSpeed, FallSpeed).WithDuration(0.15f);

        jump.AddTransition(airborne).WhenFalse(P.IsGrounded).WithDuration(0.15f);
        jump.AddTransition(locomotion).WithExitTime(1f).WhenTrue(P.IsGrounded).WithDuration(0.15f);

        airborne.AddTransition(land).WhenTrue(P.IsGrounded).WithDuration(0.06f);
        airborne.AddTransition(land).WhenTrue(P.IsLanding).WithDuration(0.1f);

        land.AddTransition(airborne).WithExitTime(1f).WhenFalse(P.IsGrounded).WhenFalse(P.IsLanding).WithDuration(0.2f);
        land.AddTransition(locomotion).WithExitTime(0.4f).WhenTrue(P.IsGrounded).WhenTrue(P.IsMoving).WithDuration(0.15f);
        land.AddTransition(locomotion).WithExitTime(0.85f).WhenTrue(P.IsGrounded).WithDuration(0.2f);
    }

    private static void AddArmsLayer(AnimatorController controller)
    {
        var layer = controller.AddLayer(S.ArmsLayer)
            .AddMaskPath(PlayerBodyPaths.LeftUpperArm)
            .AddMaskPath(PlayerBodyPaths.RightUpperArm);
        var unarmed = layer.AddState(S.Unarmed);
        var carry = layer.AddState(S.Carry, PlayerArmClips.Carry());
        var aim = layer.AddState(S.Aim, PlayerArmClips.Aim());
        unarmed.AddBehaviour(static () => new PlayerModelRootAlignmentStateApplier(PlayerModelRootAlignmentMode.WithoutWeapon));
        carry.AddBehaviour(static () => new PlayerModelRootAlignmentStateApplier(PlayerModelRootAlignmentMode.WeaponIdle));
        aim.AddBehaviour(static () => new PlayerModelRootAlignmentStateApplier(PlayerModelRootAlignmentMode.WeaponMovement));

        unarmed.AddTransition(aim).WhenTrue(P.HasWeapon).WhenTrue(P.IsShooting).WithDuration(0.08f);
        unarmed.AddTransition(carry).WhenTrue(P.HasWeapon).WithDuration(0.15f);
        carry.AddTransition(unarmed).WhenFalse(P.HasWeapon).WithDuration(0.15f);
        carry.AddTransition(aim).WhenTrue(P.IsShooting).WithDuration(0.08f);
        aim.AddTransition(unarmed).WhenFalse(P.HasWeapon).WithDuration(0.15f);
        aim.AddTransition(carry).WhenFalse(P.IsShooting).WithDuration(0.2f);
    }
}
