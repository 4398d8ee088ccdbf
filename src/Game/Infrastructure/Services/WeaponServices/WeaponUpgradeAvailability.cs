namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>Whether a weapon at a level may be upgraded once more.</summary>
public sealed class WeaponUpgradeAvailability
{
    public bool CanUpgrade(WeaponUpgradeData? upgradeData, int currentLevel) =>
        upgradeData != null && currentLevel < upgradeData.MaxUpgradeLevel;
}
