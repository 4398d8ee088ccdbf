/*
 * Looks a weapon's damage up in the upgrade progress on each call, caching nothing here.
 */
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Player.Shooting;

/// <summary>The damage a bullet of the active weapon carries, upgrades included.</summary>
public sealed class PlayerWeaponDamageResolver
{
    private readonly WeaponUpgradeProgress? _weaponUpgradeProgress;

    public PlayerWeaponDamageResolver(WeaponUpgradeProgress? weaponUpgradeProgress)
    {
        _weaponUpgradeProgress = weaponUpgradeProgress;
    }

    /// <summary>
    /// Gives 0 when either the config or the progress is missing, so callers get a harmless number
    /// instead of an exception.
    /// </summary>
    public float GetDamage(WeaponConfig? weaponConfig) =>
        weaponConfig == null || _weaponUpgradeProgress == null
            ? 0f
            : _weaponUpgradeProgress.GetCurrentStats(weaponConfig).Damage;
}
