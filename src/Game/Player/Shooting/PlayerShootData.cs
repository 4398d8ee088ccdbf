namespace Game.Player.Shooting;

/// <summary>A weapon's shot: how many projectiles, how they spread and whether automatic-attack bullets home in.</summary>
public sealed class PlayerShootData
{
    public const int FourLaneProjectilesCount = 4;

    private ProjectileSpreadPattern _spreadPattern = ProjectileSpreadPattern.Centered;
    private int _projectilesCount = 1;
    private float _spreadAngleStep = 0f;
    private AutoAttackProjectileGuidance _autoAttackGuidance = AutoAttackProjectileGuidance.HomingToTarget;
    private float _fourLaneInnerAngle = 6f;
    private float _fourLaneOuterAngle = 18f;

    public ProjectileSpreadPattern SpreadPattern => _spreadPattern;

    /// <summary>Four for the four-lane pattern, otherwise the configured count, at least one.</summary>
    public int ProjectilesCount => _spreadPattern == ProjectileSpreadPattern.FourLane
        ? FourLaneProjectilesCount
        : Math.Max(1, _projectilesCount);

    /// <summary>Degrees between neighbouring projectiles of the centred pattern.</summary>
    public float SpreadAngleStep => _spreadAngleStep;

    public AutoAttackProjectileGuidance AutoAttackGuidance => _autoAttackGuidance;

    public bool UseAutoAttackGuidance => _autoAttackGuidance == AutoAttackProjectileGuidance.HomingToTarget;

    public float FourLaneInnerAngle => _fourLaneInnerAngle;

    public float FourLaneOuterAngle => _fourLaneOuterAngle;
}
