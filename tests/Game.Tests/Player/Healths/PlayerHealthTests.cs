/*
 * Sends hits through PlayerHealthRig and checks the events, the health bar, the death flag and the
 * damaged-in-wave flag that result. Each test gets a fresh rig from Started, with 100 hit points,
 * and one scene step before the first hit. Hits take the enemy target's route, except in the bar
 * test, which sets the bar's values directly.
 */
using System.Globalization;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Healths;

/// <summary>The player's hit points: hits, the order of death and hit events, the HUD bar and revives.</summary>
public sealed class PlayerHealthTests : IDisposable
{
    private readonly PlayerScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Hits of 30 and 45 leave 25 of 100, a fraction of 0.25. A killing hit reports its full size,
    /// so 200 is logged as 200 although only 70 points were left. Hits after death, and hits of
    /// zero or less, leave no event and change nothing.
    /// </summary>
    [Theory]
    [InlineData("30", "damaged 30", 0.7f)]
    [InlineData("30 45", "damaged 30|damaged 45", 0.25f)]
    [InlineData("30 200", "damaged 30|died|damaged 200", 0f)]
    [InlineData("100", "died|damaged 100", 0f)]
    [InlineData("150 5 40", "died|damaged 150", 0f)]
    [InlineData("0 -5", "", 1f)]
    public void HitsLowerTheHealthAndAKillingHitDiesBeforeItReportsTheHit(string damages, string expectedEvents, float expectedFraction)
    {
        var rig = Started();

        rig.Hit(Parse(damages));

        Assert.Equal(expectedEvents, string.Join('|', rig.Events));
        Assert.Equal(expectedFraction, rig.FilledFraction, 3);
        Assert.Equal(expectedEvents.Contains("died"), rig.Death.IsDead);
        // The wave flag follows counted hits only, so the "0 -5" row leaves it false.
        Assert.Equal(expectedEvents.Length > 0, rig.HealthView.WasDamagedInCurrentWave);
    }

    [Fact]
    public void TheBarIsHiddenAtFullHealthAndShowsFromTheFirstHit()
    {
        var rig = Started();
        Assert.False(rig.BarShown);
        Assert.Equal(1f, rig.FilledFraction, 3);

        rig.Hit(40f);

        Assert.True(rig.BarShown);
        Assert.Equal(0.6f, rig.FilledFraction, 3);
    }

    [Fact]
    public void ADeadPlayerIgnoresHitsAndEnemiesLeaveItUntilARevive()
    {
        var rig = Started();
        rig.Hit(120f);
        // Drops the entries of the killing hit, so the empty list below speaks for the hit on the
        // dead player alone.
        rig.Events.Clear();

        rig.Hit(10f);
        Assert.Empty(rig.Events);
        Assert.False(rig.Target.IsAvailableForEnemyAttack);

        rig.Death.Revive();

        Assert.False(rig.Death.IsDead);
        Assert.False(rig.BarShown);
        Assert.Equal(1f, rig.FilledFraction, 3);
        Assert.False(rig.HealthView.WasDamagedInCurrentWave);
        Assert.True(rig.Target.IsAvailableForEnemyAttack);
        // A fraction of 0.9 after this hit shows that the revive restored the full 100 points, not
        // just the look of the bar.
        rig.Hit(10f);
        Assert.Equal(["damaged 10"], rig.Events);
        Assert.Equal(0.9f, rig.FilledFraction, 3);
    }

    /// <summary>
    /// The share is held to 0..1: 150 of 100 fills the bar and -5 empties it. A maximum of 0 gives
    /// an empty bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(60f, 100f, 0.6f)]
    [InlineData(150f, 100f, 1f)]
    [InlineData(-5f, 100f, 0f)]
    [InlineData(10f, 0f, 0f)]
    public void TheBarFillsTheHealthsShareOfItsWidth(float current, float max, float expectedFraction)
    {
        var rig = Started();

        rig.Bar.SetHealth(current, max);

        Assert.Equal(expectedFraction, rig.FilledFraction, 3);
    }

    private PlayerHealthRig Started()
    {
        var rig = new PlayerHealthRig();
        // Lets the new components go through their first frame before a test reads or hits them.
        _scene.Step();
        return rig;
    }

    /// <summary>
    /// The invariant culture keeps the numbers readable on machines with another decimal sign, and
    /// dropping empty entries tolerates extra spaces.
    /// </summary>
    private static float[] Parse(string damages) =>
        damages.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(text => float.Parse(text, CultureInfo.InvariantCulture)).ToArray();
}
