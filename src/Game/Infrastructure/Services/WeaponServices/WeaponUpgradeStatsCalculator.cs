namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>
/// The stats of a weapon after one more upgrade. Damage is kept whole and the fire delay to hundredths,
/// and every upgrade raises both the damage per hit and the damage per second by at least one point.
/// </summary>
public sealed class WeaponUpgradeStatsCalculator
{
    public const float PercentToMultiplier = 0.01f;
    public const float FireDelayRoundMultiplier = 100f;
    public const float MinimumFireDelay = 0.01f;
    public const int MinimumIntegerStatIncrease = 1;

    public float RoundDamage(float value) => MathF.Ceiling(value);

    /// <summary>To hundredths of a second, ties to even, never below <see cref="MinimumFireDelay"/>.</summary>
    public float RoundFireDelay(float value) =>
        MathF.Max(MathF.Round(value * FireDelayRoundMultiplier, MidpointRounding.ToEven) / FireDelayRoundMultiplier, MinimumFireDelay);

    /// <summary>The level-0 stats of an upgradable weapon: its base values rounded the way upgrades round them.</summary>
    public WeaponStats CalculateBaseStats(WeaponStats baseStats) =>
        new(RoundDamage(baseStats.Damage), MathF.Max(RoundFireDelay(baseStats.FireDelay), MinimumFireDelay));

    public WeaponStats CalculateNextStats(WeaponStats currentStats, WeaponUpgradeData? upgradeData)
    {
        if (upgradeData == null)
            return currentStats;
        var nextFireDelay = RoundFireDelay(currentStats.FireDelay * (1f - upgradeData.FireRateDecreasePercent * PercentToMultiplier));
        var nextDamage = RoundDamage(currentStats.Damage * (upgradeData.DamageIncreasePercent * PercentToMultiplier + 1f));
        nextDamage = EnsureDamageImproved(currentStats, nextDamage);
        nextDamage = EnsureDamagePerSecondImproved(currentStats, nextDamage, nextFireDelay);
        return new WeaponStats(nextDamage, MathF.Max(nextFireDelay, MinimumFireDelay));
    }

    /// <summary>At least one whole damage point above the current damage.</summary>
    public float EnsureDamageImproved(WeaponStats currentStats, float nextDamage) =>
        MathF.Max(nextDamage, currentStats.RoundedDamage + MinimumIntegerStatIncrease);

    /// <summary>Raises the damage until the whole damage per second grows, for delays whose rounding ate the decrease.</summary>
    public float EnsureDamagePerSecondImproved(WeaponStats currentStats, float nextDamage, float nextFireDelay)
    {
        var currentDamagePerSecond = (int)MathF.Ceiling(currentStats.Damage / MathF.Max(currentStats.FireDelay, MinimumFireDelay));
        var delay = MathF.Max(nextFireDelay, MinimumFireDelay);
        var nextDamagePerSecond = (int)MathF.Ceiling(nextDamage / delay);
        if (nextDamagePerSecond > currentDamagePerSecond)
            return nextDamage;
        return MathF.Max(nextDamage, RoundDamage(delay * (currentDamagePerSecond + MinimumIntegerStatIncrease)));
    }
}
