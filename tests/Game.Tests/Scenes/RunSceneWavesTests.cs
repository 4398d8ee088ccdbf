using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.UI;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Player.Movement;
using Game.Scenes.Arena;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The shipped run scene played headless through its first wave.</summary>
public sealed class RunSceneWavesTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly TemporaryPreferences _preferences = new();
    private readonly Dictionary<Enemy, (Vector3 Position, float Time)> _firstSeen = new();

    public void Dispose()
    {
        _headless.Dispose();
        _preferences.Dispose();
    }

    [Fact]
    public void WaveOneComesInByTheGatesUnderTheCapPaysForEveryKillClearsAndTheNextCountdownStarts()
    {
        GameLauncher.Launch(_headless.Runtime, new GameLaunchOptions { StartScene = "Game2", Headless = true });
        _headless.StepFrames(2);
        var scene = _headless.Runtime.Scenes.ActiveScene;
        var player = scene.FindComponent<PlayerMovement>()!.Transform;
        var waveText = scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<TextLabel>(includeInactive: true))
            .Single(label => label.Name == "Next Wave Timer Text");
        Assert.Equal("Next wave in 5", waveText.Text);
        Assert.Empty(LiveEnemies());

        var staticData = new StaticDataService(new ResourcesFacadeLoader());
        var waveConfig = staticData.EnemyWaveConfig;
        var cap = waveConfig.GetMaxActiveEnemies(1);
        var balance = scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<TextLabel>(includeInactive: true))
            .Single(label => label.Name == "Currency Value");
        var paid = 0;
        var killed = 0;
        Step(5 * 60);
        while (killed < waveConfig.GetEnemiesCount(1))
        {
            var live = LiveEnemies();
            Assert.InRange(live.Count, 0, cap);
            if (live.Count == cap || live.Count + killed == waveConfig.GetEnemiesCount(1))
            {
                foreach (var enemy in live)
                {
                    var (cameFrom, since) = _firstSeen[enemy];
                    Assert.Contains(ArenaLayout.EnemySpawnPoints, point => HorizontalDistance.Between(point, cameFrom) < 3.2f);
                    var approach = HorizontalDistance.Between(cameFrom, player.Position) - HorizontalDistance.Between(enemy.Transform.Position, player.Position);
                    Assert.True(_headless.Runtime.Time.Time - since < 2f || approach > 2f, $"{enemy.Type} stayed at its gate");
                    paid += staticData.GetEnemyConfig(enemy.Type).GameRunSoftReward;
                    _headless.Runtime.RunOnMainContext(() => enemy.TakeDamage(100000f));
                }

                killed += live.Count;
                foreach (var enemy in live)
                    _firstSeen.Remove(enemy);
                Step(90);
                Assert.Equal(paid.ToString(CultureInfo.InvariantCulture), balance.Text);
            }
            else
            {
                Step(1);
            }

            Assert.True(_headless.Runtime.Time.Time < 120f, "wave 1 took too long");
        }

        Assert.Empty(LiveEnemies());
        for (var frame = 0; frame < 180 && !waveText.GameObject.ActiveSelf; frame++)
            _headless.StepFrames(1);
        Assert.True(waveText.GameObject.ActiveSelf);
        Assert.Equal("Next wave in 5", waveText.Text);
        Assert.Empty(LiveEnemies());
        Assert.DoesNotContain(_headless.Lines, line => line.Level == LogLevel.Error);
    }

    /// <summary>Steps frame by frame, noting where each enemy of this life was first seen.</summary>
    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _headless.StepFrames(1);
            foreach (var enemy in LiveEnemies())
                _firstSeen.TryAdd(enemy, (enemy.Transform.Position, _headless.Runtime.Time.Time));
        }
    }

    private List<Enemy> LiveEnemies()
    {
        var enemies = new List<Enemy>();
        _headless.Runtime.Scenes.ActiveScene.FindComponents(enemies);
        return enemies.Where(enemy => enemy.GameObject.ActiveSelf && !enemy.IsDead).ToList();
    }
}
