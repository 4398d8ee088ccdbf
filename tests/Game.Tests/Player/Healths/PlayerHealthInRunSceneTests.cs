/*
 * Starts the run scene, places one regular enemy near the player and waits for it to land a hit.
 * The health view and bar come from the scene's own scope, and the enemy is spawned and
 * initialized through the same scope, so the installed services are exercised together. The test
 * ends by checking that the driver saw no errors.
 */
using System.Numerics;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Spawners;
using Game.Player.Healths;
using Game.Tests.Support;
using Game.UI.GameScene;

namespace Game.Tests.Player.Healths;

/// <summary>The shipped run scene played headless: an enemy next to the standing player hurts it.</summary>
public sealed class PlayerHealthInRunSceneTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void AnEnemyBesideTheStandingPlayerLowersItsHealthAndShowsTheBar()
    {
        _driver.Start(SceneType.Game2).Step(30);
        var scope = _driver.SceneScope;
        var healthView = scope.Resolve<PlayerHealthView>();
        var bar = scope.Resolve<PlayerHealthBarView>();
        var damage = 0f;
        // Subscribed before the enemy exists, so the first hit cannot be missed.
        healthView.Damaged += hit => damage += hit;
        Assert.False(bar.GameObject.ActiveSelf);

        SpawnRegularEnemy(scope, healthView.Transform.Position + new Vector3(0f, 0f, 2.5f));
        // The enemy has to act on its own first, so the test waits up to 360 frames instead of a
        // fixed number.
        _driver.WaitUntil(() => damage > 0f, maxFrames: 6 * 60, "the enemy should have hit the player");

        Assert.True(healthView.WasDamagedInCurrentWave);
        Assert.True(bar.GameObject.ActiveSelf);
        _driver.AssertNoErrors();
    }

    private static void SpawnRegularEnemy(Scope scope, Vector3 position)
    {
        Assert.True(scope.Resolve<IStaticDataService>().TryGetEnemyConfig(EnemyType.Regular, out var config));
        var enemy = new Spawner<Enemy>(config.Prefab, null, scope).Spawn(position);
        // Spawning only creates the enemy; it gets its player provider, stats and position here,
        // and IsPlaced confirms that it could be put there.
        enemy.Initialize(scope.Resolve<IPlayerProvider>(), new EnemyRuntimeStats(config), position);
        Assert.True(enemy.IsPlaced);
    }
}
