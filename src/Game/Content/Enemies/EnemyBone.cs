namespace Game.Content.Enemies;

/// <summary>The moving parts every enemy model shares, so all four types play clips of the same shape.</summary>
public enum EnemyBone
{
    Hips,
    Torso,
    Head,
    LeftArm,
    LeftForearm,
    RightArm,
    RightForearm,
    LeftLeg,
    LeftShin,
    RightLeg,
    RightShin,
}
