namespace Game.Content.Characters;

/// <summary>The names of the parameters the player's animator controller is steered by.</summary>
public static class PlayerAnimatorParameters
{
    /// <summary>Float: sideways blend while strafing, -1 left to 1 right.</summary>
    public const string MovementX = "MovementX";

    /// <summary>Float: forward blend while strafing, -1 back to 1 forward.</summary>
    public const string MovementY = "MovementY";

    /// <summary>Float: walking speed in units per second; 8 is a full run.</summary>
    public const string MovementSpeed = "MovementSpeed";

    /// <summary>Float: horizontal speed in units per second.</summary>
    public const string HorizontalSpeed = "HorizontalSpeed";

    /// <summary>Float: vertical speed in units per second, 0 on the ground, negative when falling.</summary>
    public const string VerticalSpeed = "VerticalSpeed";

    /// <summary>Trigger: a jump was started from the ground.</summary>
    public const string Jump = "Jump";

    public const string HasWeapon = "HasWeapon";

    public const string IsGrounded = "IsGrounded";

    public const string IsShooting = "IsShooting";

    /// <summary>Bool: touching down now or about to.</summary>
    public const string IsLanding = "IsLanding";

    public const string IsMoving = "IsMoving";
}
