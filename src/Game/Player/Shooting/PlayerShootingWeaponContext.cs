using Engine.Core;
using Engine.Rendering;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Weapons;

namespace Game.Player.Shooting;

/// <summary>
/// What the shooting needs to know of the weapon in hand: its configuration, shot data, bullet
/// template and muzzle (the carried model's, else the fallback point).
/// </summary>
public sealed class PlayerShootingWeaponContext
{
    private readonly PlayerCarriedWeaponSet? _weaponSet;
    private readonly Transform? _fallbackMuzzlePoint;

    public PlayerShootingWeaponContext(PlayerCarriedWeaponSet? weaponSet, Transform? fallbackMuzzlePoint)
    {
        _weaponSet = weaponSet;
        _fallbackMuzzlePoint = fallbackMuzzlePoint;
    }

    public WeaponConfig? ActiveWeaponConfig => _weaponSet?.ActiveWeaponConfig;

    public PlayerShootData? ActiveShootData => ActiveWeaponConfig?.PlayerShootData;

    public Prefab? ActiveBulletPrefab => ActiveShootData?.BulletPrefab;

    /// <summary>Bullets and flashes keep their own layers.</summary>
    public int VfxLayerOverride => -1;

    public Transform? MuzzlePoint => _weaponSet?.ActiveMuzzlePoint ?? _fallbackMuzzlePoint;

    public bool CanShoot(Camera? playerCamera) =>
        playerCamera != null && ActiveWeaponConfig != null && ActiveShootData != null && ActiveBulletPrefab != null && MuzzlePoint != null;
}
