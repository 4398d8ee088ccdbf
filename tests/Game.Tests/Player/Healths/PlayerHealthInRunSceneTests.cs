using System.Numerics;
using Engine.Diagnostics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Spawners;
using Game.Player.Healths;
using Game.Tests.Support;
using Game.UI.GameScene;

namespace Game.Tests.Player.Healths;

/// <summary>The shipped run scene played headless: an enemy next to the standing player hurts it.</summary>
public sealed class PlayerHealthInRunSceneTests : IDisposable
{
    private readonly ShippedSceneRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AnEnemyBesideTheStandingPlayerLowersItsHealthAndShowsTheBar()
    {
        var host = _run.Start("Game2");
        _run.Headless.StepFrames(30);
        var scope = host.SceneScope!;
        var healthView = scope.Resolve<PlayerHealthView>();
        var bar = scope.Resolve<PlayerHealthBarView>();
        var damage = 0f;
        healthView.Damaged += hit => damage += hit;
        Assert.False(bar.GameObject.ActiveSelf);

        SpawnRegularEnemy(scope, healthView.Transform.Position + new Vector3(0f, 0f, 2.5f));
        for (var frame = 0; frame < 6 * 60 && damage <= 0f; frame++)
            _run.Headless.StepFrames(1);

        Assert.True(damage > 0f, "the enemy should have hit the player");
        Assert.True(healthView.WasDamagedInCurrentWave);
        Assert.True(bar.GameObject.ActiveSelf);
        Assert.DoesNotContain(_run.Headless.Lines, line => line.Level == LogLevel.Error);
    }

    private static void SpawnRegularEnemy(Scope scope, Vector3 position)
    {
        Assert.True(scope.Resolve<IStaticDataService>().TryGetEnemyConfig(EnemyType.Regular, out var config));
        var enemy = new Spawner<Enemy>(config.Prefab, null, scope).Spawn(position);
        enemy.Initialize(scope.Resolve<IPlayerProvider>(), new EnemyRuntimeStats(config), position);
        Assert.True(enemy.IsPlaced);
    }
}
