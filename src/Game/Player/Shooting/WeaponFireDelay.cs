/*
 * Looks up the delay in the weapon's current upgraded stats on each call, so an upgrade counts
 * from the next committed shot.
 */
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Player.Shooting;

/// <summary>The active weapon's seconds between shots, upgrades included.</summary>
public sealed class WeaponFireDelay
{
    public const float MinFireDelay = 0.01f;

    private readonly WeaponUpgradeProgress? _weaponUpgradeProgress;

    public WeaponFireDelay(WeaponUpgradeProgress? weaponUpgradeProgress)
    {
        _weaponUpgradeProgress = weaponUpgradeProgress;
    }

    /// <summary>
    /// Without a weapon or upgrade progress the result is 0.01 seconds.
    /// </summary>
    public float GetCurrentFireDelay(WeaponConfig? weaponConfig) =>
        weaponConfig == null || _weaponUpgradeProgress == null
            ? MinFireDelay
            : _weaponUpgradeProgress.GetCurrentStats(weaponConfig).FireDelay;
}
