using System.Numerics;

namespace Game.Content.Enemies;

/// <summary>
/// The shape of one enemy type, built once and shared by every model of that type: its bones in
/// parent-first order with their meshes, the chest point aimed at, and its measurements.
/// </summary>
public sealed class EnemyBody
{
    internal EnemyBody(EnemyBonePart[] bones, EnemyBone aimBone, Vector3 aimLocalPosition, float hipHeight, float height, float radius)
    {
        Bones = bones;
        AimBone = aimBone;
        AimLocalPosition = aimLocalPosition;
        HipHeight = hipHeight;
        Height = height;
        Radius = radius;
    }

    /// <summary>Every bone of <see cref="EnemySkeleton"/>, parents before their children.</summary>
    public IReadOnlyList<EnemyBonePart> Bones { get; }

    public EnemyBone AimBone { get; }

    public Vector3 AimLocalPosition { get; }

    /// <summary>Height of the hip joint above the feet in the rest pose.</summary>
    public float HipHeight { get; }

    /// <summary>From the feet to the top of the body in the rest pose.</summary>
    public float Height { get; }

    /// <summary>The radius of the upright cylinder the body mostly fills, for colliders and agents.</summary>
    public float Radius { get; }
}
