namespace Game.Content.Characters;

/// <summary>The layer and state names of the player's animator controller.</summary>
public static class PlayerAnimatorStates
{
    /// <summary>Base layer: idle, walk and run blended by speed.</summary>
    public const string Locomotion = "Locomotion";

    /// <summary>Base layer: steps in any direction while shooting with the gun aimed.</summary>
    public const string Strafe = "Strafe";

    /// <summary>Base layer: the crouch and push of a jump's take-off.</summary>
    public const string Jump = "Jump";

    /// <summary>Base layer: off the ground, from the rising pose to the falling one by vertical speed.</summary>
    public const string Airborne = "Airborne";

    /// <summary>Base layer: the knee bend of touching down.</summary>
    public const string Land = "Land";

    /// <summary>The override layer that holds the weapon with both arms.</summary>
    public const string ArmsLayer = "Arms";

    /// <summary>Arms layer: no weapon, the arms follow the base layer.</summary>
    public const string Unarmed = "Unarmed";

    /// <summary>Arms layer: the gun held forward at the ready.</summary>
    public const string Carry = "Carry";

    /// <summary>Arms layer: the gun raised and aimed.</summary>
    public const string Aim = "Aim";
}
