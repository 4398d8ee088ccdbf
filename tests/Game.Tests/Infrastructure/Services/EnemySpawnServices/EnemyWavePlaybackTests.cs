/*
 * Plays EnemyWavePlayback by hand through its states: countdown, spawning, the pause after a
 * cleared wave, and stopped. Create builds a playback over a small config with five enemies, a cap
 * of three and a spawn every 0.5 seconds, and logs its events as text in _events. Tests call
 * Start, advance time with Tick, and kill enemies through TestEnemySpawner, which keeps lists of
 * the spawned and the living. EnemyWaveRunProgress listens to the same playback and reports the
 * highest wave reached.
 */
using Engine.Core;
using Game.EnemyAI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.EnemySpawnServices;

/// <summary>The playback ticked by hand over a small navigation floor with one spawn zone in its middle.</summary>
public sealed class EnemyWavePlaybackTests : IDisposable
{
    private readonly EnemyScene _scene = new();
    private readonly AssetFolder _assets = new();
    private readonly TestEnemySpawner _spawner = new();
    private readonly List<string> _events = new();
    private EnemyWavePlayback _playback = null!;
    private EnemyWaveRunProgress _runProgress = null!;

    /// <summary>
    /// Tests that need another countdown or an extra enemy type call Create again, which replaces
    /// this playback.
    /// </summary>
    public EnemyWavePlaybackTests() => Create(countdownSeconds: 5);

    public void Dispose()
    {
        _runProgress.Dispose();
        _assets.Dispose();
        _scene.Dispose();
    }

    /// <summary>
    /// With ticks of 0.25 seconds a 5 second countdown takes 20 ticks and one of 2 seconds takes 8.
    /// A countdown of 0 announces nothing and starts the wave on the first tick.
    /// </summary>
    [Theory]
    [InlineData(5, "next 1 5|next 1 4|next 1 3|next 1 2|next 1 1", 20)]
    [InlineData(2, "next 1 2|next 1 1", 8)]
    [InlineData(0, "", 1)]
    public void TheCountdownAnnouncesEachWholeSecondAndTheWaveStartsWhenItRunsOut(int countdownSeconds, string announced, int ticksToStart)
    {
        Create(countdownSeconds);
        _playback.Start();
        Assert.Equal(0, _runProgress.HighestReachedWaveNumber);

        // One tick short of the end: every second has been announced, yet the wave must not have
        // started.
        Tick(ticksToStart - 1, 0.25f);
        Assert.Equal(announced, string.Join("|", _events));
        Assert.Equal(WavePlaybackState.Countdown, _playback.State);

        Tick(1, 0.25f);
        Assert.Equal("start 1", _events[^1]);
        Assert.Equal(1, _runProgress.HighestReachedWaveNumber);
        // The tick that starts the wave spawns nothing; the first enemy comes on the next tick,
        // however short it is.
        Assert.Empty(_spawner.Spawned);

        Tick(1, 0.01f);
        var spawned = Assert.Single(_spawner.Spawned);
        Assert.Equal(1, spawned.WaveNumber);
        Assert.True(spawned.Position.Length() < 3.6f, $"spawned at {spawned.Position}, outside the zone");
    }

    [Fact]
    public void TheCapHoldsTheSpawnTimerAndADeathLetsItRunOnFromWhereItStood()
    {
        StartWaveOne();

        // The first enemy comes at once and the next two after 0.5 seconds each, which fills the
        // cap of 3.
        Tick(1, 0.01f);
        Tick(2, 0.5f);
        Assert.Equal(3, _spawner.Alive.Count);

        // Four more seconds at the cap bring no enemy, and they must not build up spawns for later
        // either.
        Tick(8, 0.5f);
        Assert.Equal(3, _spawner.Alive.Count);

        _spawner.KillOne();
        // The timer stood still at the cap, so a full 0.5 seconds is still due after the death:
        // the first 0.25 is not enough, the second completes it.
        Tick(1, 0.25f);
        Assert.Equal(2, _spawner.Alive.Count);
        Tick(1, 0.25f);
        Assert.Equal(3, _spawner.Alive.Count);
        Assert.Equal(4, _spawner.Spawned.Count);
    }

    [Fact]
    public void AWaveClearsOnlyAfterItsLastEnemyHasComeAndDiedThenPausesAndCountsDownToTheNext()
    {
        StartWaveOne();

        // Each enemy dies before the next one comes, so the field is empty four times. The wave
        // still goes on, because one of its five enemies has not spawned yet.
        for (var i = 0; i < 4; i++)
        {
            Tick(1, 0.5f);
            _spawner.KillOne();
            Assert.Equal(WavePlaybackState.Spawning, _playback.State);
        }

        Assert.DoesNotContain("cleared 1", _events);
        Tick(1, 0.5f);
        // An extra interval after the fifth spawn shows that the wave brings no sixth enemy.
        Tick(1, 0.5f);
        Assert.Equal(5, _spawner.Spawned.Count);
        _spawner.KillOne();

        // The wave is cleared within the kill itself, without waiting for another tick.
        Assert.Equal("cleared 1", _events[^1]);
        Assert.Equal(WavePlaybackState.ClearedPause, _playback.State);
        // Five ticks make 1.25 seconds of the 1.5 second pause; the sixth completes it and opens
        // the countdown to wave 2.
        Tick(5, 0.25f);
        Assert.Equal("cleared 1", _events[^1]);
        Tick(1, 0.25f);
        Assert.Equal("next 2 5", _events[^1]);
        Tick(20, 0.25f);
        Assert.Equal("start 2", _events[^1]);
        Assert.Equal(2, _runProgress.HighestReachedWaveNumber);
    }

    [Fact]
    public void ARefusedSpawnIsTriedAgainAFullIntervalLater()
    {
        StartWaveOne();
        _spawner.Refuses = true;
        // The spawn is due on this tick and is refused. That starts the interval again, so the
        // next attempt comes after 0.25 + 0.25 seconds and not on the very next tick.
        Tick(1, 0.01f);
        _spawner.Refuses = false;

        Tick(1, 0.25f);
        Assert.Empty(_spawner.Spawned);
        Tick(1, 0.25f);
        Assert.Single(_spawner.Spawned);
    }

    [Fact]
    public void StopMidWaveFreezesEverythingAndAStartBeginsAgainAtWaveOne()
    {
        // Stopping a playback that was never started must have no effect on the start that
        // follows.
        _playback.Stop();
        StartWaveOne();
        // A second Start during a running wave is ignored, so the countdown from 5 appears only
        // once in the log.
        _playback.Start();
        Assert.Single(_events, "next 1 5");
        Tick(1, 0.01f);

        _playback.Stop();
        Tick(10, 0.5f);
        _spawner.KillOne();

        Assert.Equal(WavePlaybackState.Stopped, _playback.State);
        Assert.Single(_spawner.Spawned);
        Assert.DoesNotContain("cleared 1", _events);

        _events.Clear();
        _playback.Start();
        Assert.Equal(["next 1 5"], _events);
        // Wave 1 is only being counted down to, so the current wave number is 0 again.
        Assert.Equal(0, _playback.Progress.CurrentWaveNumber);
    }

    /// <summary>The test spawner only has Regular's configuration, as a build missing the others' assets would.</summary>
    [Theory]
    [InlineData("""{ "enemyType": "Boss", "weight": 1 }""", true)]
    [InlineData("""{ "enemyType": "Boss", "weight": 0, "minimumCount": 1 }""", true)]
    [InlineData("""{ "enemyType": "Boss", "weight": 0 }""", false)]
    public void WavesNamingATypeWithoutItsConfigurationRefuseToStartAndNameIt(string extraWeight, bool refused)
    {
        // A type needs its configuration if it has a positive weight or a minimum count. Boss with
        // weight 0 and no minimum can never be picked, so the playback starts without it.
        Create(countdownSeconds: 5, extraWeight);

        if (!refused)
        {
            _playback.Start();
            Assert.Equal(WavePlaybackState.Countdown, _playback.State);
            // Regular is prewarmed with 24 copies, the highest alive cap the config's defaults
            // allow in later waves, and not just the 3 of wave 1.
            Assert.Equal(new Dictionary<EnemyType, int> { [EnemyType.Regular] = 24 }, _spawner.Prewarmed);
            return;
        }

        var error = Assert.Throws<InvalidOperationException>(_playback.Start);
        Assert.Equal("Enemy type Boss not found in Resources/EnemyConfigs; the waves cannot spawn it.", error.Message);
        // The check comes before any change of state, so a refused start leaves the playback
        // stopped.
        Assert.Equal(WavePlaybackState.Stopped, _playback.State);
    }

    private void Create(int countdownSeconds, string? extraWeight = null)
    {
        // On the first call, from the constructor, there is no progress object yet, hence the null
        // check.
        _runProgress?.Dispose();
        var weights = """{ "enemyType": "Regular", "weight": 1 }""" + (extraWeight == null ? string.Empty : ", " + extraWeight);
        var config = _assets.Load<EnemyWaveConfig>($$"""
            {
              "$type": "EnemyWaveConfig",
              "baseDifficulty": { "enemyWeights": [ {{weights}} ], "spawnInterval": 0.5, "enemiesInWave": 5, "maxActiveEnemies": 3 },
              "nextWaveCountdownSeconds": {{countdownSeconds}},
              "waveClearedPauseSeconds": 1.5
            }
            """);
        var zones = new GameObject("Spawn Zones").AddComponent<EnemyWaveSpawnZones>();
        zones.SpawnZones = [new GameObject("Spawn Zone").AddComponent<EnemyWaveSpawnZone>()];
        _playback = new EnemyWavePlayback(_spawner, config, zones);
        // Drops what an earlier playback logged, so a test that calls Create again begins with an
        // empty list.
        _events.Clear();
        _playback.NextWaveCountdownChanged += (wave, seconds) => _events.Add($"next {wave} {seconds}");
        _playback.WaveStarted += wave => _events.Add($"start {wave}");
        _playback.WaveCleared += wave => _events.Add($"cleared {wave}");
        _runProgress = new EnemyWaveRunProgress(_playback);
        _runProgress.Initialize();
    }

    private void StartWaveOne()
    {
        _playback.Start();
        // One tick of 5 seconds uses up the whole default countdown, so this helper only fits a
        // playback created with 5 seconds or less.
        Tick(1, 5f);
        Assert.Equal(WavePlaybackState.Spawning, _playback.State);
    }

    private void Tick(int count, float deltaTime)
    {
        for (var i = 0; i < count; i++)
            _playback.Tick(deltaTime);
    }
}
