using System.Numerics;

namespace Game.Content.Enemies;

/// <summary>
/// Euler-angle offsets (degrees) per bone and a shift of the hips: a stance, or the key pose of a
/// motion laid over a stance. Unset bones stay as they are.
/// </summary>
public sealed class EnemyPose
{
    private readonly Vector3[] _rotations = new Vector3[EnemySkeleton.BoneCount];

    /// <summary>Model-space shift of the hips (down to crouch, forward to lunge).</summary>
    public Vector3 HipsShift { get; private set; }

    public Vector3 this[EnemyBone bone] => _rotations[(int)bone];

    public EnemyPose Turn(EnemyBone bone, Vector3 euler)
    {
        _rotations[(int)bone] = euler;
        return this;
    }

    /// <summary>Turns a bone and its twin on the other side the mirrored way (same pitch, opposite yaw and roll).</summary>
    public EnemyPose TurnBoth(EnemyBone bone, Vector3 euler)
    {
        Turn(bone, euler);
        var twin = EnemySkeleton.MirrorOf(bone);
        if (twin != bone)
            Turn(twin, new Vector3(euler.X, -euler.Y, -euler.Z));
        return this;
    }

    public EnemyPose Shift(Vector3 hipsShift)
    {
        HipsShift = hipsShift;
        return this;
    }
}
