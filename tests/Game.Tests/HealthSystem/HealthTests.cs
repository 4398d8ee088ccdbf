/*
 * Pins down when Health raises ValueChanged and with which values, by collecting the events in a
 * list and comparing it as a whole.
 */
using Game.HealthSystem;

namespace Game.Tests.HealthSystem;

public class HealthTests
{
    [Fact]
    public void DamageLowersTheValueToNoLessThanZeroAndReportsEveryPositiveHit()
    {
        var health = new Health(100f);
        var events = new List<(float Current, float Max)>();
        health.ValueChanged += (current, max) => events.Add((current, max));

        Assert.Equal(100f, health.CurrentValue);
        // 30 leaves 70, 0 and -5 report nothing, 200 stops at 0, and the last 5 reports again
        // although the value stays 0.
        foreach (var damage in new[] { 30f, 0f, -5f, 200f, 5f })
            health.TakeDamage(damage);

        Assert.Equal([(70f, 100f), (0f, 100f), (0f, 100f)], events);
        Assert.Equal(0f, health.CurrentValue);
    }

    [Fact]
    public void RestoringToFullAlwaysReports()
    {
        var health = new Health(40f);
        var events = new List<(float Current, float Max)>();
        health.ValueChanged += (current, max) => events.Add((current, max));

        // Nothing changes here, since the value is already 40, yet it must report.
        health.RestoreToFull();
        health.TakeDamage(15f);
        health.RestoreToFull();

        Assert.Equal([(40f, 40f), (25f, 40f), (40f, 40f)], events);
        Assert.Equal(40f, health.MaxValue);
    }
}
