/*
 * Produces the looping clips for standing, walking and running, as functions of a normalized time
 * t. Idle writes every joint itself, while WalkCycle and RunCycle hand a new clip to a
 * PlayerStride, whose AddTo fills it and returns it. Motion is built from whole-turn waves, so the
 * end of a cycle meets its start.
 */
using System.Numerics;
using Engine.Animation;
using static Game.Content.Characters.PlayerPoseMath;

namespace Game.Content.Characters;

/// <summary>The unarmed ground cycles: a breathing idle, a walk and a run.</summary>
public static class PlayerLocomotionClips
{
    /// <summary>
    /// The negative bob sinks the hips at the widest stance: 0.01 + 0.035 = 0.045 below standing
    /// height at t = 0.25, but only 0.01 at t = 0.
    /// </summary>
    public static readonly PlayerStride Walk = new()
    {
        SwingForward = 26f, SwingBack = 22f, KneeBase = 6f, KneeLift = 38f, FootTilt = 10f,
        HipsBob = -0.035f, HipsDrop = 0.01f, HipsYaw = 6f, HipsRoll = 2f,
        Lean = 4f, TorsoTwist = 9f, ArmSwing = 24f, ArmOut = 7f, Elbow = 16f, ElbowSwing = 14f,
    };

    /// <summary>
    /// The bob is positive here, so the hips are highest with the legs apart: 0.07 - 0.045 = 0.025
    /// below standing height, against 0.07 as the legs pass.
    /// </summary>
    public static readonly PlayerStride Run = new()
    {
        SwingForward = 50f, SwingBack = 32f, KneeBase = 18f, KneeLift = 85f, FootTilt = 18f,
        HipsBob = 0.045f, HipsDrop = 0.07f, HipsYaw = 9f, HipsRoll = 3f,
        Lean = 13f, TorsoTwist = 13f, ArmSwing = 48f, ArmOut = 10f, Elbow = 75f, ElbowSwing = 20f,
    };

    /// <summary>Standing at ease: slow breathing in the chest and shoulders, a slight look around.</summary>
    public static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", 3.2f);
        var sink = 0.012f;
        // Thigh -knee, shin 2 * knee and foot -knee add up to zero, which keeps the feet flat
        // while the hips sit lower.
        var knee = CrouchAngle(sink);
        clip.SetPosition(PlayerBodyPaths.Hips, t => new Vector3(0f, PlayerBodyLayout.Hips.Y - sink - 0.004f * Wave(t), 0f));
        clip.SetRotation(PlayerBodyPaths.Hips, t => new Vector3(0f, 2f * Wave(t, 0.3f), 0f));
        // The yaw cancels the hips' yaw, and the head's pitch cancels this pitch, so breathing
        // doesn't tip the gaze.
        clip.SetRotation(PlayerBodyPaths.Torso, t => new Vector3(1.5f - 1.5f * Wave(t), -2f * Wave(t, 0.3f), 0f));
        clip.SetRotation(PlayerBodyPaths.Head, t => new Vector3(-1.5f + 1.5f * Wave(t), 6f * Wave(t, 0.1f), 1.5f * Wave(t, 0.6f)));
        clip.SetRotation(PlayerBodyPaths.LeftUpperArm, t => new Vector3(3f, 0f, -8f - 2f * Wave(t)));
        clip.SetRotation(PlayerBodyPaths.RightUpperArm, t => new Vector3(3f, 0f, 8f + 2f * Wave(t)));
        clip.SetRotation(PlayerBodyPaths.LeftLowerArm, new Vector3(-14f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightLowerArm, new Vector3(-14f, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftUpperLeg, new Vector3(-knee, 0f, -3f));
        clip.SetRotation(PlayerBodyPaths.RightUpperLeg, new Vector3(-knee, 0f, 3f));
        clip.SetRotation(PlayerBodyPaths.LeftLowerLeg, new Vector3(2f * knee, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightLowerLeg, new Vector3(2f * knee, 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.LeftFoot, new Vector3(-knee, 0f, 3f));
        clip.SetRotation(PlayerBodyPaths.RightFoot, new Vector3(-knee, 0f, -3f));
        return clip;
    }

    public static AnimationClip WalkCycle() => Walk.AddTo(new AnimationClip("Walk", 0.72f));

    public static AnimationClip RunCycle() => Run.AddTo(new AnimationClip("Run", 0.56f));
}
