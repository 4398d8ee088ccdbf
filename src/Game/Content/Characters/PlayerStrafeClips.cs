using System.Numerics;
using Engine.Animation;
using static Game.Content.Characters.PlayerPoseMath;

namespace Game.Content.Characters;

/// <summary>
/// The legs and body while shooting: a firm stance, and steps forward, back and to either side
/// with the torso kept square to the aim. The arms come from the arms layer's aim pose.
/// </summary>
public static class PlayerStrafeClips
{
    private const float StepLength = 0.6f;

    private static readonly (string Thigh, string Shin, string Foot) LeftLeg =
        (PlayerBodyPaths.LeftUpperLeg, PlayerBodyPaths.LeftLowerLeg, PlayerBodyPaths.LeftFoot);

    private static readonly (string Thigh, string Shin, string Foot) RightLeg =
        (PlayerBodyPaths.RightUpperLeg, PlayerBodyPaths.RightLowerLeg, PlayerBodyPaths.RightFoot);

    private static readonly PlayerStride Forward = new()
    {
        SwingForward = 40f, SwingBack = 28f, KneeBase = 14f, KneeLift = 70f, FootTilt = 14f,
        HipsBob = 0.03f, HipsDrop = 0.06f, HipsYaw = 4f, HipsRoll = 2f,
        Lean = 6f, TorsoTwist = 4f,
    };

    private static readonly PlayerStride Back = new()
    {
        SwingForward = 26f, SwingBack = 30f, KneeBase = 12f, KneeLift = 55f, FootTilt = 10f,
        HipsBob = 0.025f, HipsDrop = 0.06f, HipsYaw = 3f, HipsRoll = 2f,
        Lean = 2f, TorsoTwist = 3f,
    };

    /// <summary>Feet apart, knees soft, the body steady for aiming.</summary>
    public static AnimationClip Stance()
    {
        var clip = new AnimationClip("Aim Stance", 2.4f);
        var sink = 0.04f;
        var bend = CrouchAngle(sink);
        clip.SetPosition(PlayerBodyPaths.Hips, t => new Vector3(0f, PlayerBodyLayout.Hips.Y - sink - 0.004f * Wave(t), 0f));
        clip.SetRotation(PlayerBodyPaths.Torso, t => new Vector3(4f - Wave(t), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.Head, new Vector3(-3f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftUpperLeg, new Vector3(-bend - 10f, 0f, -7f));
        clip.SetRotation(PlayerBodyPaths.RightUpperLeg, new Vector3(-bend + 10f, 0f, 7f));
        clip.SetRotation(PlayerBodyPaths.LeftLowerLeg, new Vector3(2f * bend, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightLowerLeg, new Vector3(2f * bend, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftFoot, new Vector3(-bend + 10f, 0f, 7f));
        clip.SetRotation(PlayerBodyPaths.RightFoot, new Vector3(-bend - 10f, 0f, -7f));
        return clip;
    }

    public static AnimationClip StepForward() => Forward.AddTo(new AnimationClip("Strafe Forward", StepLength));

    public static AnimationClip StepBack() => Back.AddTo(new AnimationClip("Strafe Back", StepLength), backwards: true);

    public static AnimationClip StepRight() => Sidestep("Strafe Right", 1f);

    public static AnimationClip StepLeft() => Sidestep("Strafe Left", -1f);

    /// <summary>
    /// Side steps towards side (+1 right, -1 left): the leading leg reaches out while the trailing one
    /// lifts and closes up, the hips sway over the leading foot, the torso stays square.
    /// </summary>
    private static AnimationClip Sidestep(string name, float side)
    {
        var clip = new AnimationClip(name, StepLength);
        var sink = 0.05f;
        var bend = CrouchAngle(sink);
        var leading = side > 0f ? RightLeg : LeftLeg;
        var trailing = side > 0f ? LeftLeg : RightLeg;

        clip.SetPosition(PlayerBodyPaths.Hips, t => new Vector3(0.025f * side * Wave(t), PlayerBodyLayout.Hips.Y - sink + 0.02f * Wave(t, 0.25f) * Wave(t, 0.25f), 0f));
        clip.SetRotation(PlayerBodyPaths.Hips, t => new Vector3(0f, 0f, -4f * side * Wave(t)));
        clip.SetRotation(PlayerBodyPaths.Torso, t => new Vector3(5f, 0f, 4f * side * Wave(t)));
        clip.SetRotation(PlayerBodyPaths.Head, new Vector3(-3f, 0f, 0f));

        // The leading leg lifts and reaches out in the first half, the trailing one follows in the second.
        Leg(clip, leading, t => MathF.Max(0f, Wave(t)), side * 16f, side * 5f, bend);
        Leg(clip, trailing, t => MathF.Max(0f, -Wave(t)), side * 10f, -side * 4f, bend);
        return clip;
    }

    private static void Leg(AnimationClip clip, (string Thigh, string Shin, string Foot) leg, Func<float, float> lift, float reach, float rest, float bend)
    {
        clip.SetRotation(leg.Thigh, t => new Vector3(-bend - 22f * lift(t), 0f, rest + reach * lift(t)));
        clip.SetRotation(leg.Shin, t => new Vector3(2f * bend + 45f * lift(t), 0f, 0f));
        clip.SetRotation(leg.Foot, t => new Vector3(-bend - 23f * lift(t), 0f, -rest - reach * lift(t)));
    }
}
