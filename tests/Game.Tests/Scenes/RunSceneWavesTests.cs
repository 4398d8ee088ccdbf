/*
 * Plays the first wave from its countdown to the next one, killing enemies in batches and checking
 * entry points, the cap on live enemies and the pay. Expected values come from the same static
 * data the game ships, read through a separate StaticDataService. The private Step records where
 * and when each enemy first appeared, and the loop looks every live enemy up in that record, so
 * frames inside the wave must pass through it.
 */
using System.Globalization;
using System.Numerics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Player.Movement;
using Game.Scenes;
using Game.Scenes.Arena;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The shipped run scene played headless through its first wave.</summary>
public sealed class RunSceneWavesTests : IDisposable
{
    private readonly SceneDriver _driver = new();
    private readonly Dictionary<Enemy, (Vector3 Position, double Time)> _firstSeen = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void WaveOneComesInByTheGatesUnderTheCapPaysForEveryKillClearsAndTheNextCountdownStarts()
    {
        _driver.Start(SceneType.Game2).Step(2);
        var player = _driver.Single<PlayerMovement>().Transform;
        var waveText = _driver.Label(SceneObjectNames.NextWaveTimerText);
        Assert.Equal("Next wave in 5", waveText.Text);
        Assert.Empty(_driver.LiveEnemies());

        var staticData = new StaticDataService(new ResourcesFacadeLoader());
        var waveConfig = staticData.EnemyWaveConfig;
        var cap = waveConfig.GetMaxActiveEnemies(1);
        var balance = _driver.Label(SceneObjectNames.CurrencyValue);
        var paid = 0;
        var killed = 0;
        Step(5 * 60);
        while (killed < waveConfig.GetEnemiesCount(1))
        {
            var live = _driver.LiveEnemies();
            Assert.InRange(live.Count, 0, cap);
            // Kills wait until the cap is reached or the rest of the wave is out. With a wave of 8
            // and a cap of 5, say, batches of 5 and then 3 would die, the second because 3 + 5 =
            // 8.
            if (live.Count == cap || live.Count + killed == waveConfig.GetEnemiesCount(1))
            {
                foreach (var enemy in live)
                {
                    var (cameFrom, since) = _firstSeen[enemy];
                    Assert.Contains(ArenaLayout.EnemySpawnPoints, point => HorizontalDistance.Between(point, cameFrom) < 3.2f);
                    // Positive when the enemy has come closer: first seen 20 away and now 15 away
                    // gives 5.
                    var approach = HorizontalDistance.Between(cameFrom, player.Position) - HorizontalDistance.Between(enemy.Transform.Position, player.Position);
                    // Enemies seen for less than two seconds are excused, as they have had little
                    // time to walk.
                    Assert.True(_driver.Time - since < 2f || approach > 2f, $"{enemy.Type} stayed at its gate");
                    paid += staticData.GetEnemyConfig(enemy.Type).GameRunSoftReward;
                }

                Assert.Equal(live, _driver.KillAll());
                killed += live.Count;
                // TryAdd keeps an existing entry, so an Enemy object that appears again would
                // otherwise be judged by its earlier position and time.
                foreach (var enemy in live)
                    _firstSeen.Remove(enemy);
                // Gives the currency label time to reach the new total before it is read.
                Step(90);
                Assert.Equal(paid.ToString(CultureInfo.InvariantCulture), balance.Text);
            }
            else
            {
                Step(1);
            }

            // Ends the loop with a failure if enemies stop arriving, as the kill count would then
            // never be reached.
            Assert.True(_driver.Time < 120f, "wave 1 took too long");
        }

        Assert.Empty(_driver.LiveEnemies());
        _driver.WaitUntil(() => waveText.GameObject.ActiveSelf, maxFrames: 180, "the next wave's countdown shows");
        Assert.Equal("Next wave in 5", waveText.Text);
        Assert.Empty(_driver.LiveEnemies());
        _driver.AssertNoErrors();
    }

    /// <summary>Steps frame by frame, noting where each enemy of this life was first seen.</summary>
    private void Step(int frames) => _driver.Step(frames, () =>
    {
        // Runs during the stepping, so the recorded position is close to the spawn point; later
        // sightings leave the first entry unchanged.
        foreach (var enemy in _driver.LiveEnemies())
            _firstSeen.TryAdd(enemy, (enemy.Transform.Position, _driver.Time));
    });
}
