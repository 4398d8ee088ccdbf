namespace Game.Content.Characters;

/// <summary>
/// Where the character's parts sit below the model object, as the paths animation clips and
/// look-ups use. Every part's pivot is its joint: a limb hangs straight down from it at rest.
/// </summary>
public static class PlayerBodyPaths
{
    public const string Hips = "Hips";
    public const string Torso = Hips + "/Torso";
    public const string Head = Torso + "/Head";

    public const string LeftUpperArm = Torso + "/LeftUpperArm";
    public const string LeftLowerArm = LeftUpperArm + "/LeftLowerArm";
    public const string LeftHand = LeftLowerArm + "/LeftHand";
    public const string RightUpperArm = Torso + "/RightUpperArm";
    public const string RightLowerArm = RightUpperArm + "/RightLowerArm";
    public const string RightHand = RightLowerArm + "/RightHand";

    public const string LeftUpperLeg = Hips + "/LeftUpperLeg";
    public const string LeftLowerLeg = LeftUpperLeg + "/LeftLowerLeg";
    public const string LeftFoot = LeftLowerLeg + "/LeftFoot";
    public const string RightUpperLeg = Hips + "/RightUpperLeg";
    public const string RightLowerLeg = RightUpperLeg + "/RightLowerLeg";
    public const string RightFoot = RightLowerLeg + "/RightFoot";

    /// <summary>Weapons and held items: the origin sits in the right fist, +Z runs along the barrel, +Y is up while aiming.</summary>
    public const string WeaponSocket = RightHand + "/WeaponSocket";

    /// <summary>Hats and antennas: the origin sits on top of the helmet.</summary>
    public const string HeadSocket = Head + "/HeadSocket";

    /// <summary>Things carried on the back: the origin sits on the backpack's back face.</summary>
    public const string BackSocket = Torso + "/BackSocket";
}
