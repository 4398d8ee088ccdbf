using System.Numerics;
using Engine.Animation;
using static Game.Content.Characters.PlayerPoseMath;

namespace Game.Content.Characters;

/// <summary>
/// One stepping cycle, written into a clip over its normalized time: the legs swing in opposite
/// phase (the left leg is fully forward a quarter into the cycle) and lift the knee while swinging
/// through, the hips bob and turn with the legs while the torso turns against them and the head
/// keeps looking ahead, and the arms swing against the legs. Walk, run and the strafing steps are
/// strides with different settings.
/// </summary>
public sealed record PlayerStride
{
    /// <summary>Thigh angle at the front of the step.</summary>
    public float SwingForward { get; init; }

    /// <summary>Thigh angle at the back of the step.</summary>
    public float SwingBack { get; init; }

    /// <summary>Knee bend the whole cycle through.</summary>
    public float KneeBase { get; init; }

    /// <summary>Extra knee bend while the leg swings through under the body.</summary>
    public float KneeLift { get; init; }

    /// <summary>Toes up at the front of the step, down at the back.</summary>
    public float FootTilt { get; init; }

    /// <summary>Hips height change through the cycle, added at the widest stance (negative sinks there).</summary>
    public float HipsBob { get; init; }

    /// <summary>Hips lowered the whole cycle through.</summary>
    public float HipsDrop { get; init; }

    public float HipsYaw { get; init; }

    public float HipsRoll { get; init; }

    /// <summary>Forward lean of the torso.</summary>
    public float Lean { get; init; }

    /// <summary>Torso turn against the hips.</summary>
    public float TorsoTwist { get; init; }

    public float ArmSwing { get; init; }

    /// <summary>Arms held out from the sides.</summary>
    public float ArmOut { get; init; }

    public float Elbow { get; init; }

    /// <summary>Extra elbow bend while the arm is in front.</summary>
    public float ElbowSwing { get; init; }

    /// <summary>Writes the cycle into the clip; backwards plays the legs in reverse, for stepping back.</summary>
    public AnimationClip AddTo(AnimationClip clip, bool backwards = false)
    {
        var direction = backwards ? -1f : 1f;
        Leg(clip, PlayerBodyPaths.LeftUpperLeg, PlayerBodyPaths.LeftLowerLeg, PlayerBodyPaths.LeftFoot, direction, 0f);
        Leg(clip, PlayerBodyPaths.RightUpperLeg, PlayerBodyPaths.RightLowerLeg, PlayerBodyPaths.RightFoot, direction, 0.5f);

        var hipsHeight = PlayerBodyLayout.Hips.Y - HipsDrop;
        clip.SetPosition(PlayerBodyPaths.Hips, t => new Vector3(0f, hipsHeight + HipsBob * Square(Wave(t)), 0f));
        clip.SetRotation(PlayerBodyPaths.Hips, t => new Vector3(0f, HipsYaw * Wave(direction * t), HipsRoll * CoWave(direction * t)));
        clip.SetRotation(PlayerBodyPaths.Torso, t => new Vector3(Lean, -TorsoTwist * Wave(direction * t), 0f));
        clip.SetRotation(PlayerBodyPaths.Head, t => new Vector3(-Lean * 0.6f, (TorsoTwist - HipsYaw) * Wave(direction * t), 0f));

        clip.SetRotation(PlayerBodyPaths.LeftUpperArm, t => new Vector3(ArmSwing * Wave(direction * t), 0f, -ArmOut));
        clip.SetRotation(PlayerBodyPaths.RightUpperArm, t => new Vector3(-ArmSwing * Wave(direction * t), 0f, ArmOut));
        clip.SetRotation(PlayerBodyPaths.LeftLowerArm, t => new Vector3(-Elbow - ElbowSwing * MathF.Max(0f, -Wave(direction * t)), 0f, 0f));
        clip.SetRotation(PlayerBodyPaths.RightLowerArm, t => new Vector3(-Elbow - ElbowSwing * MathF.Max(0f, Wave(direction * t)), 0f, 0f));
        return clip;
    }

    private void Leg(AnimationClip clip, string thighPath, string shinPath, string footPath, float direction, float phase)
    {
        clip.SetRotation(thighPath, t => new Vector3(Thigh(direction * t + phase), 0f, 0f));
        clip.SetRotation(shinPath, t => new Vector3(Knee(direction * t + phase), 0f, 0f));
        clip.SetRotation(footPath, t =>
        {
            var cycle = direction * t + phase;
            return new Vector3(-FootTilt * Wave(cycle) - Thigh(cycle) - Knee(cycle), 0f, 0f);
        });
    }

    private float Thigh(float cycle)
    {
        var swing = Wave(cycle);
        return swing > 0f ? -SwingForward * swing : -SwingBack * swing;
    }

    private float Knee(float cycle) => KneeBase + KneeLift * Square(MathF.Max(0f, CoWave(cycle)));

    private static float Square(float x) => x * x;
}
