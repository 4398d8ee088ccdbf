using System.Numerics;
using Engine.Animation;

namespace Game.Content.Enemies;

/// <summary>
/// A walking or running cycle: the legs swing by <see cref="StrideDegrees"/> with the knee bending
/// through the swing, the arms swing against the legs, the hips bob twice a cycle, roll over the
/// standing leg and turn with the stride while the shoulders turn against them. A negative bob
/// drops the body at mid-stance, as in a run. One cycle (two steps) lasts <see cref="Length"/> seconds.
/// </summary>
public sealed record EnemyGaitMotion(
    float Length,
    float StrideDegrees,
    float KneeDegrees,
    float ArmSwingDegrees,
    float ElbowSwingDegrees,
    float BobHeight,
    float HipRollDegrees,
    float HipYawDegrees,
    float ShoulderTwistDegrees,
    float LeanDegrees)
{
    public AnimationClip ToClip(string name, EnemyPose stance, float hipHeight) =>
        EnemyClips.Create(name, Length, (bone, t) => stance[bone] + Offset(bone, t * MathF.Tau), t => HipsPosition(t, stance, hipHeight));

    private Vector3 Offset(EnemyBone bone, float phase)
    {
        var side = EnemyClips.SideOf(bone);
        var limbPhase = side < 0f ? phase + MathF.PI : phase;
        var swing = MathF.Sin(limbPhase);
        var passing = 0.5f + 0.5f * MathF.Cos(limbPhase);
        return bone switch
        {
            EnemyBone.Hips => new Vector3(0f, HipYawDegrees * MathF.Sin(phase), -HipRollDegrees * MathF.Cos(phase)),
            EnemyBone.Torso => new Vector3(
                LeanDegrees * (1f + 0.15f * MathF.Cos(2f * phase)),
                -(HipYawDegrees + ShoulderTwistDegrees) * MathF.Sin(phase),
                0.5f * HipRollDegrees * MathF.Cos(phase)),
            EnemyBone.Head => new Vector3(-0.6f * LeanDegrees, 0.7f * ShoulderTwistDegrees * MathF.Sin(phase), 0f),
            EnemyBone.LeftLeg or EnemyBone.RightLeg => new Vector3(-StrideDegrees * swing, 0f, 0f),
            EnemyBone.LeftShin or EnemyBone.RightShin => new Vector3(KneeDegrees * passing * passing, 0f, 0f),
            EnemyBone.LeftArm or EnemyBone.RightArm => new Vector3(ArmSwingDegrees * swing, 0f, 0f),
            EnemyBone.LeftForearm or EnemyBone.RightForearm => new Vector3(-ElbowSwingDegrees * (0.5f - 0.5f * swing), 0f, 0f),
            _ => Vector3.Zero,
        };
    }

    private Vector3 HipsPosition(float t, EnemyPose stance, float hipHeight) =>
        new Vector3(0f, hipHeight + BobHeight * MathF.Cos(2f * t * MathF.Tau), 0f) + stance.HipsShift;
}
