/*
 * Turns a few amplitudes into a looping idle clip by adding sine offsets to a stance. ToClip gives
 * EnemyClips one function for the bone angles and one for the hip position; both use whole turns
 * of the phase, so the loop closes without a jump.
 */
using System.Numerics;
using Engine.Animation;

namespace Game.Content.Enemies;

/// <summary>
/// Standing and breathing: the chest rises and falls, the hips settle a little, the arms sway and
/// the head looks slowly around. One loop lasts <see cref="Length"/> seconds.
/// </summary>
public sealed record EnemyIdleMotion(float Length, float BreathDegrees, float SettleHeight, float ArmSwayDegrees, float HeadTurnDegrees)
{
    public AnimationClip ToClip(string name, EnemyPose stance, float hipHeight) =>
        EnemyClips.Create(name, Length, (bone, t) => Rotation(bone, t, stance), t => HipsPosition(t, stance, hipHeight));

    private Vector3 Rotation(EnemyBone bone, float t, EnemyPose stance)
    {
        var phase = t * MathF.Tau;
        var breath = MathF.Sin(phase);
        var side = EnemyClips.SideOf(bone);
        // The head takes back 0.6 of the chest's pitch: at 2.5 degrees of breath it turns -1.5.
        // The (1 + sine) factors never go below zero, so arm roll and elbow bend move to one side
        // of the stance only.
        var offset = bone switch
        {
            EnemyBone.Torso => new Vector3(BreathDegrees * breath, 0f, 0f),
            EnemyBone.Head => new Vector3(-BreathDegrees * 0.6f * breath, HeadTurnDegrees * MathF.Sin(phase + 0.6f), 0f),
            EnemyBone.LeftArm or EnemyBone.RightArm =>
                new Vector3(ArmSwayDegrees * MathF.Sin(phase + 0.8f * side), 0f, -side * ArmSwayDegrees * 0.4f * (1f + breath)),
            EnemyBone.LeftForearm or EnemyBone.RightForearm => new Vector3(-ArmSwayDegrees * 0.6f * (1f + MathF.Sin(phase + 1.4f)), 0f, 0f),
            _ => Vector3.Zero,
        };
        return stance[bone] + offset;
    }

    private Vector3 HipsPosition(float t, EnemyPose stance, float hipHeight)
    {
        // Runs from 0 to 1 at mid-loop and back, so the hips only ever sink from their stance
        // height.
        var settle = 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);
        return new Vector3(0f, hipHeight - SettleHeight * settle, 0f) + stance.HipsShift;
    }
}
