using System.Numerics;
using Engine.Animation;
using static Game.Content.Characters.PlayerPoseMath;

namespace Game.Content.Characters;

/// <summary>The jump's take-off, the rising and falling poses in the air, and the landing.</summary>
public static class PlayerAirborneClips
{
    private const float TakeOffCrouch = 0.14f;
    private const float LandingCrouch = 0.17f;

    /// <summary>A quick crouch with the arms swung back, then a push up onto the toes with the arms thrown up.</summary>
    public static AnimationClip JumpStart()
    {
        var clip = new AnimationClip("Jump Start", 0.32f);
        Func<float, float> crouch = t => Smooth(0f, 0.3f, t) * (1f - Smooth(0.35f, 0.65f, t));
        Func<float, float> push = t => Smooth(0.35f, 0.7f, t);
        CrouchLegs(clip, t => TakeOffCrouch * crouch(t), t => 30f * push(t));
        clip.SetRotation(PlayerBodyPaths.Torso, t => new Vector3(22f * crouch(t) - 4f * push(t), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.Head, t => new Vector3(-14f * crouch(t), 0f, 0f));
        Arms(clip, t => new Vector3(40f * crouch(t) - 75f * push(t), 0f, -10f - 12f * push(t)), t => -20f - 20f * push(t));
        return clip;
    }

    /// <summary>Going up: one knee tucked high, the other leg trailing, arms reaching up.</summary>
    public static AnimationClip Rise()
    {
        var clip = new AnimationClip("Rise", 1.2f);
        clip.SetRotation(PlayerBodyPaths.Torso, t => new Vector3(-4f + Wave(t), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.Head, new Vector3(-6f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftUpperLeg, t => new Vector3(-52f + 3f * Wave(t), 0f, -4f));
        clip.SetRotation(PlayerBodyPaths.LeftLowerLeg, new Vector3(80f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftFoot, new Vector3(10f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightUpperLeg, t => new Vector3(12f - 3f * Wave(t), 0f, 5f));
        clip.SetRotation(PlayerBodyPaths.RightLowerLeg, new Vector3(45f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightFoot, new Vector3(25f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftUpperArm, t => new Vector3(25f, 0f, -28f + 3f * Wave(t)));
        clip.SetRotation(PlayerBodyPaths.RightUpperArm, t => new Vector3(-70f, 0f, 25f - 3f * Wave(t)));
        clip.SetRotation(PlayerBodyPaths.LeftLowerArm, new Vector3(-35f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightLowerArm, new Vector3(-50f, 0f, 0f));
        return clip;
    }

    /// <summary>Coming down: arms spread for balance with a slow paddle, legs apart and reaching for the ground.</summary>
    public static AnimationClip Fall()
    {
        var clip = new AnimationClip("Fall", 0.9f);
        clip.SetRotation(PlayerBodyPaths.Torso, t => new Vector3(6f, 0f, 1.5f * Wave(t)));
        clip.SetRotation(PlayerBodyPaths.Head, new Vector3(-12f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftUpperLeg, t => new Vector3(-30f + 4f * Wave(t), 0f, -9f));
        clip.SetRotation(PlayerBodyPaths.LeftLowerLeg, t => new Vector3(42f - 4f * Wave(t), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftFoot, new Vector3(5f, 0f, 9f));
        clip.SetRotation(PlayerBodyPaths.RightUpperLeg, t => new Vector3(-6f - 4f * Wave(t), 0f, 9f));
        clip.SetRotation(PlayerBodyPaths.RightLowerLeg, t => new Vector3(22f + 4f * Wave(t), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightFoot, new Vector3(12f, 0f, -9f));
        clip.SetRotation(PlayerBodyPaths.LeftUpperArm, t => new Vector3(-18f, 0f, -62f + 9f * Wave(t)));
        clip.SetRotation(PlayerBodyPaths.RightUpperArm, t => new Vector3(-18f, 0f, 62f + 9f * Wave(t)));
        clip.SetRotation(PlayerBodyPaths.LeftLowerArm, new Vector3(-28f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightLowerArm, new Vector3(-28f, 0f, 0f));
        return clip;
    }

    /// <summary>Knees give under the impact and straighten again, arms dipping forward and out.</summary>
    public static AnimationClip Land()
    {
        var clip = new AnimationClip("Land", 0.36f);
        Func<float, float> impact = t => Smooth(0f, 0.25f, t) * (1f - Smooth(0.3f, 1f, t));
        CrouchLegs(clip, t => LandingCrouch * impact(t), _ => 0f);
        clip.SetRotation(PlayerBodyPaths.Torso, t => new Vector3(20f * impact(t), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.Head, t => new Vector3(-12f * impact(t), 0f, 0f));
        Arms(clip, t => new Vector3(-25f * impact(t), 0f, -12f - 20f * impact(t)), t => -20f - 15f * impact(t));
        return clip;
    }

    /// <summary>Both legs bent so the hips sink by drop with the feet kept flat in place, then the toes pointed by the given angle.</summary>
    private static void CrouchLegs(AnimationClip clip, Func<float, float> drop, Func<float, float> toes)
    {
        clip.SetPosition(PlayerBodyPaths.Hips, t => new Vector3(0f, PlayerBodyLayout.Hips.Y - drop(t), 0f));
        foreach (var (thigh, shin, foot, side) in (ReadOnlySpan<(string, string, string, float)>)
                 [
                     (PlayerBodyPaths.LeftUpperLeg, PlayerBodyPaths.LeftLowerLeg, PlayerBodyPaths.LeftFoot, -1f),
                     (PlayerBodyPaths.RightUpperLeg, PlayerBodyPaths.RightLowerLeg, PlayerBodyPaths.RightFoot, 1f),
                 ])
        {
            clip.SetRotation(thigh, t => new Vector3(-CrouchAngle(drop(t)), 0f, 4f * side));
            clip.SetRotation(shin, t => new Vector3(2f * CrouchAngle(drop(t)), 0f, 0f));
            clip.SetRotation(foot, t => new Vector3(toes(t) - CrouchAngle(drop(t)), 0f, -4f * side));
        }
    }

    /// <summary>Both arms the same: the left arm's angles, mirrored for the right.</summary>
    private static void Arms(AnimationClip clip, Func<float, Vector3> upperArm, Func<float, float> elbow)
    {
        clip.SetRotation(PlayerBodyPaths.LeftUpperArm, upperArm);
        clip.SetRotation(PlayerBodyPaths.RightUpperArm, t => Mirror(upperArm(t)));
        clip.SetRotation(PlayerBodyPaths.LeftLowerArm, t => new Vector3(elbow(t), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightLowerArm, t => new Vector3(elbow(t), 0f, 0f));
    }
}
