/*
 * Checks the rounding and the lower limit on the delay that WeaponStats applies to its two inputs.
 */
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Tests.Infrastructure.Services.WeaponServices;

public class WeaponStatsTests
{
    /// <summary>
    /// Damage per second uses the raw damage: 2.2 / 0.5 = 4.4 rounds up to 5, while the rounded
    /// damage 3 would give 6.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.3f, 0.3f, 10, 34)]
    [InlineData(2.2f, 0.5f, 0.5f, 3, 5)]
    [InlineData(1f, 0f, 0.01f, 1, 100)]
    [InlineData(1f, -1f, 0.01f, 1, 100)]
    public void RoundsDamageAndDamagePerSecondUpAndKeepsTheDelayAboveTheMinimum(
        float damage, float fireDelay, float expectedDelay, int roundedDamage, int roundedDamagePerSecond)
    {
        var stats = new WeaponStats(damage, fireDelay);

        Assert.Equal(expectedDelay, stats.FireDelay);
        Assert.Equal(roundedDamage, stats.RoundedDamage);
        Assert.Equal(roundedDamagePerSecond, stats.RoundedDamagePerSecond);
        Assert.Equal(roundedDamagePerSecond, stats.DamagePerSecond);
    }
}
