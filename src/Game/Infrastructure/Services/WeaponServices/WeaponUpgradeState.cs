namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>A weapon's stats at its current upgrade level, and that level (the number of upgrades applied).</summary>
public sealed class WeaponUpgradeState
{
    public WeaponUpgradeState(WeaponStats currentStats)
        : this(currentStats, 0)
    {
    }

    public WeaponUpgradeState(WeaponStats currentStats, int level)
    {
        CurrentStats = currentStats;
        Level = level;
    }

    public WeaponStats CurrentStats { get; private set; }

    public int Level { get; private set; }

    public void ApplyUpgrade(WeaponStats nextStats)
    {
        CurrentStats = nextStats;
        Level++;
    }
}
