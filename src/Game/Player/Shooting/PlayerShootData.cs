using Engine.Core;
using Game.Content.Weapons.Bullets;
using Game.Content.Weapons.MuzzleFlashes;

namespace Game.Player.Shooting;

/// <summary>
/// A weapon's shot: the bullet it fires and the flash at its muzzle (named in the weapon's asset and
/// looked up in <see cref="BulletPrefabCatalog"/> and <see cref="MuzzleFlashPrefabCatalog"/> on first
/// use), how many projectiles, how they spread and whether automatic-attack bullets home in.
/// </summary>
public sealed class PlayerShootData
{
    public const int FourLaneProjectilesCount = 4;

    private string _bullet = string.Empty;
    private string _muzzleFlash = string.Empty;
    private Prefab? _bulletPrefab;
    private Prefab? _muzzleFlashPrefab;
    private ProjectileSpreadPattern _spreadPattern = ProjectileSpreadPattern.Centered;
    private int _projectilesCount = 1;
    private float _spreadAngleStep = 0f;
    private AutoAttackProjectileGuidance _autoAttackGuidance = AutoAttackProjectileGuidance.HomingToTarget;
    private float _fourLaneInnerAngle = 6f;
    private float _fourLaneOuterAngle = 18f;

    /// <summary>The bullet template this weapon fires; none when the asset names no bullet.</summary>
    /// <exception cref="ArgumentException">The asset names a bullet the catalog does not know.</exception>
    public Prefab? BulletPrefab => _bulletPrefab ??= string.IsNullOrEmpty(_bullet) ? null : BulletPrefabCatalog.Get(_bullet);

    /// <summary>The flash shown at the muzzle; none when the asset names no flash.</summary>
    /// <exception cref="ArgumentException">The asset names a flash the catalog does not know.</exception>
    public Prefab? MuzzleFlashPrefab => _muzzleFlashPrefab ??= string.IsNullOrEmpty(_muzzleFlash) ? null : MuzzleFlashPrefabCatalog.Get(_muzzleFlash);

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
