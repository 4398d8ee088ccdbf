using System.Numerics;
using Engine.Animation;

namespace Game.Content.Enemies;

/// <summary>Writes a procedural motion into a clip: the rotation of every bone and the position of the hips.</summary>
public static class EnemyClips
{
    public static AnimationClip Create(string name, float length, Func<EnemyBone, float, Vector3> rotation, Func<float, Vector3> hipsPosition)
    {
        var clip = new AnimationClip(name, length);
        clip.SetPosition(EnemySkeleton.PathOf(EnemyBone.Hips), hipsPosition);
        for (var i = 0; i < EnemySkeleton.BoneCount; i++)
        {
            var bone = (EnemyBone)i;
            clip.SetRotation(EnemySkeleton.PathOf(bone), t => rotation(bone, t));
        }

        return clip;
    }

    /// <summary>+1 for left-hand bones, -1 for right-hand ones, 0 for the middle: mirrors yaw and roll.</summary>
    public static float SideOf(EnemyBone bone) => bone switch
    {
        EnemyBone.LeftArm or EnemyBone.LeftForearm or EnemyBone.LeftLeg or EnemyBone.LeftShin => 1f,
        EnemyBone.RightArm or EnemyBone.RightForearm or EnemyBone.RightLeg or EnemyBone.RightShin => -1f,
        _ => 0f,
    };

    /// <summary>0..1 with zero slope at both ends.</summary>
    public static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
