/*
 * Drives a debug spawner that answers F5 by sending in one enemy of each type, and checks that
 * dead enemies are reused. The constructor wires the spawner to the scene's players, a parent
 * container and four fixed spawn points, then puts a player at the origin. The spawner is ticked
 * by hand, after a scene step, and its Active list is what the tests compare.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Resources;
using Game.EnemyAI;
using Game.EnemyAI.Debugging;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Tests.EnemyAI.Support;

namespace Game.Tests.EnemyAI;

public sealed class EnemyDebugSpawnerTests : IDisposable
{
    /// <summary>
    /// Order matters: the enemy at index i of Active is compared with the point at index i, so
    /// Regular belongs to (0, 0, 8) and Boss to (-8, 0, 0).
    /// </summary>
    private static readonly Vector3[] SpawnPoints = [new(0f, 0f, 8f), new(0f, 0f, -8f), new(8f, 0f, 0f), new(-8f, 0f, 0f)];

    private readonly EnemyScene _scene = new();
    private readonly Transform _container = new GameObject("Spawned").Transform;
    private readonly EnemyDebugSpawner _spawner;

    public EnemyDebugSpawnerTests()
    {
        var staticData = new StaticDataService(new ResourcesOf(new ResourceStore(ResourceStore.DefaultRootFolder)));
        var containerProvider = new RootSpawnContainerProvider();
        containerProvider.SetRootSpawnContainer(_container);
        _spawner = new EnemyDebugSpawner(staticData, _scene.Players, containerProvider, new ScopeBuilder().Build(), SpawnPoints);
        _scene.Player(Vector3.Zero);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void F5SendsOneEnemyOfEachTypeInThroughItsOwnSpawnPointFacingTheMiddle()
    {
        PressF5();

        var enemies = _spawner.Active;
        Assert.Equal([EnemyType.Regular, EnemyType.Strong, EnemyType.Speedster, EnemyType.Boss], enemies.Select(enemy => enemy.Type));
        for (var i = 0; i < enemies.Count; i++)
        {
            Assert.True(Vector3.Distance(SpawnPoints[i], enemies[i].Transform.Position) < 0.2f);
            // The middle is the origin, so the expected forward is the negated unit vector of the
            // point: (0, 0, 8) gives (0, 0, -1).
            Assert.True(Vector3.Dot(enemies[i].Transform.Forward, -Vector3.Normalize(SpawnPoints[i])) > 0.99f);
            Assert.Same(_container, enemies[i].Transform.Parent);
            Assert.True(enemies[i].IsPlaced);
        }
    }

    [Fact]
    public void DeadEnemiesGoBackToTheirPoolsOnceTheirDeathHasPlayedOutAndComeOutAgain()
    {
        PressF5();
        var first = _spawner.Active.ToArray();

        _scene.Headless.Runtime.RunOnMainContext(() =>
        {
            foreach (var enemy in first)
                enemy.TakeDamage(1000f);
        });
        // A dying enemy still counts as active until its playback ends, within the second stepped
        // next.
        Assert.Equal(4, _spawner.Active.Count);
        _scene.StepSeconds(1f);

        Assert.Empty(_spawner.Active);
        Assert.All(first, enemy => Assert.False(enemy.GameObject.ActiveSelf));

        _spawner.SpawnOneOfEach();

        // The same instances return in the same order, and the child count below shows that no
        // fifth body was made.
        Assert.Equal(first, _spawner.Active);
        Assert.All(first, enemy => Assert.False(enemy.IsDead));
        Assert.Equal(4, _container.ChildCount);
    }

    /// <summary>
    /// The scene steps after each key change and before Tick, so the spawner meets the press in one
    /// frame and the release in the next.
    /// </summary>
    private void PressF5()
    {
        _scene.Headless.Runtime.Input.SetKey(Key.F5, true);
        _scene.Step(1);
        _spawner.Tick();
        _scene.Headless.Runtime.Input.SetKey(Key.F5, false);
        _scene.Step(1);
        _spawner.Tick();
    }

    private sealed class ResourcesOf(ResourceStore store) : IResourceLoader
    {
        public T? Load<T>(string path) where T : class => store.Load<T>(path);

        public IReadOnlyList<T> LoadAll<T>(string path) where T : class => store.LoadAll<T>(path);
    }
}
