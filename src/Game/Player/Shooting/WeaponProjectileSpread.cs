using System.Numerics;
using Engine.Mathematics;

namespace Game.Player.Shooting;

/// <summary>
/// The direction of each projectile of a shot: fanned out about the spread axis (the camera's up)
/// either evenly around the centre or in four fixed lanes. Positive angles turn towards the camera's right.
/// </summary>
public sealed class WeaponProjectileSpread
{
    public const int FirstProjectileIndex = 0;
    public const int SecondProjectileIndex = 1;
    public const int ThirdProjectileIndex = 2;
    public const int FourthProjectileIndex = 3;

    public Vector3 GetProjectileDirection(Vector3 centerDirection, Vector3 spreadAxis, int projectileIndex, PlayerShootData? shootData)
    {
        if (shootData == null)
            return Vectors.NormalizeSafe(centerDirection);

        var angle = shootData.SpreadPattern == ProjectileSpreadPattern.FourLane
            ? FourLaneAngle(projectileIndex, shootData)
            : CenteredAngle(projectileIndex, shootData.ProjectilesCount, shootData.SpreadAngleStep);
        if (Mathf.Approximately(angle, 0f))
            return Vectors.NormalizeSafe(centerDirection);

        return Vectors.NormalizeSafe(Vector3.Transform(centerDirection, Rotations.AngleAxis(angle, spreadAxis)));
    }

    private static float FourLaneAngle(int projectileIndex, PlayerShootData shootData) => projectileIndex switch
    {
        FirstProjectileIndex => -shootData.FourLaneOuterAngle,
        SecondProjectileIndex => -shootData.FourLaneInnerAngle,
        ThirdProjectileIndex => shootData.FourLaneInnerAngle,
        FourthProjectileIndex => shootData.FourLaneOuterAngle,
        _ => 0f,
    };

    /// <summary>Even counts sit symmetrically around the centre; odd counts put the first on it and alternate left, right outwards.</summary>
    private static float CenteredAngle(int index, int count, float step)
    {
        if (count < 2)
            return 0f;
        if (count % 2 == 0)
            return (index - (count - 1) * 0.5f) * step;
        if (index == 0)
            return 0f;
        var ring = (index + 1) / 2;
        return index % 2 == 1 ? -ring * step : ring * step;
    }
}
