using System.Numerics;
using Engine.Animation;
using static Game.Content.Characters.PlayerPoseMath;

namespace Game.Content.Characters;

/// <summary>
/// Two-handed weapon holds for the arms layer: the right hand grips the weapon in front of the
/// body with the weapon socket pointing straight ahead and upright, the left hand comes across
/// beside it to steady it.
/// </summary>
public static class PlayerArmClips
{
    /// <summary>The weapon held forward at waist height, elbows bent, with a slow breathing sway.</summary>
    public static AnimationClip Carry()
    {
        var clip = new AnimationClip("Carry", 2.6f);
        clip.SetRotation(PlayerBodyPaths.RightUpperArm, t => new Vector3(-19f + 1.5f * Wave(t), -24f, -6f));
        clip.SetRotation(PlayerBodyPaths.RightLowerArm, t => new Vector3(-63f - 1.5f * Wave(t), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightHand, new Vector3(-8f, -3f, 24f));
        clip.SetRotation(PlayerBodyPaths.LeftUpperArm, t => new Vector3(-39f + 1.5f * Wave(t), 38f, 2f));
        clip.SetRotation(PlayerBodyPaths.LeftLowerArm, t => new Vector3(-31f - 1.5f * Wave(t), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftHand, new Vector3(-15f, 0f, 0f));
        return clip;
    }

    /// <summary>The weapon raised to chest height and pointed straight ahead.</summary>
    public static AnimationClip Aim()
    {
        var clip = new AnimationClip("Aim", 2f);
        clip.SetRotation(PlayerBodyPaths.RightUpperArm, t => new Vector3(-69f + 0.8f * Wave(t), -27f, 4f));
        clip.SetRotation(PlayerBodyPaths.RightLowerArm, new Vector3(-28f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightHand, new Vector3(3f, 1.5f, 24f));
        clip.SetRotation(PlayerBodyPaths.LeftUpperArm, t => new Vector3(-70f + 0.8f * Wave(t), 30f, 7f));
        clip.SetRotation(PlayerBodyPaths.LeftLowerArm, new Vector3(-24f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftHand, new Vector3(22f, 0f, 0f));
        return clip;
    }
}
