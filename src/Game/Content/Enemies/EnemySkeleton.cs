namespace Game.Content.Enemies;

/// <summary>
/// How the bones hang together: Hips carries the torso and the legs, the torso carries the head and
/// the arms. Paths are relative to the model root, where the animator sits.
/// </summary>
public static class EnemySkeleton
{
    public const int BoneCount = 11;

    private static readonly string[] Paths =
    [
        "Hips",
        "Hips/Torso",
        "Hips/Torso/Head",
        "Hips/Torso/LeftArm",
        "Hips/Torso/LeftArm/LeftForearm",
        "Hips/Torso/RightArm",
        "Hips/Torso/RightArm/RightForearm",
        "Hips/LeftLeg",
        "Hips/LeftLeg/LeftShin",
        "Hips/RightLeg",
        "Hips/RightLeg/RightShin",
    ];

    /// <summary>The animation path of a bone below the model root.</summary>
    public static string PathOf(EnemyBone bone) => Paths[(int)bone];

    /// <summary>The bone a bone hangs from; the hips hang from the model root and have none.</summary>
    public static EnemyBone? ParentOf(EnemyBone bone) => bone switch
    {
        EnemyBone.Hips => null,
        EnemyBone.Torso or EnemyBone.LeftLeg or EnemyBone.RightLeg => EnemyBone.Hips,
        EnemyBone.Head or EnemyBone.LeftArm or EnemyBone.RightArm => EnemyBone.Torso,
        EnemyBone.LeftForearm => EnemyBone.LeftArm,
        EnemyBone.RightForearm => EnemyBone.RightArm,
        EnemyBone.LeftShin => EnemyBone.LeftLeg,
        EnemyBone.RightShin => EnemyBone.RightLeg,
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not an enemy bone."),
    };

    /// <summary>The right-hand bone for a left-hand one and the other way round; middle bones are their own mirror.</summary>
    public static EnemyBone MirrorOf(EnemyBone bone) => bone switch
    {
        EnemyBone.LeftArm => EnemyBone.RightArm,
        EnemyBone.RightArm => EnemyBone.LeftArm,
        EnemyBone.LeftForearm => EnemyBone.RightForearm,
        EnemyBone.RightForearm => EnemyBone.LeftForearm,
        EnemyBone.LeftLeg => EnemyBone.RightLeg,
        EnemyBone.RightLeg => EnemyBone.LeftLeg,
        EnemyBone.LeftShin => EnemyBone.RightShin,
        EnemyBone.RightShin => EnemyBone.LeftShin,
        _ => bone,
    };
}
