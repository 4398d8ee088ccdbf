/*
 * Tests EnemySpawner with the shipped enemy data: placing enemies on the navigation mesh, scaling
 * their health, reusing them from pools and passing on their damage and death. The constructor
 * wires the spawner to a container, logs its events as text in _events and places a player in the
 * scene. Tests then spawn, hit and step the scene, because a killed enemy returns to its pool only
 * after some simulated time. EnemyKillCurrencyReward is tested on the same spawner, as it pays out
 * on the spawner's kills.
 */
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.EnemySpawnServices;

/// <summary>The spawner with the shipped enemy configurations over a 24-unit navigation floor, and the kill reward listening to it.</summary>
public sealed class EnemySpawnerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the scene is set up before _container creates
    /// its GameObject.
    /// </summary>
    private readonly EnemyScene _scene = new();
    private readonly TemporaryPreferences _preferences = new();
    private readonly Transform _container = new GameObject("Spawned").Transform;
    private readonly StaticDataService _staticData = new(new ShippedResources());
    private readonly EnemySpawner _spawner;
    private readonly List<string> _events = new();

    public EnemySpawnerTests()
    {
        var containerProvider = new RootSpawnContainerProvider();
        containerProvider.SetRootSpawnContainer(_container);
        _spawner = new EnemySpawner(_staticData, _scene.Players, containerProvider,
            new EnemyWaveScalingService(new EnemyWaveScalingConfig()), new ScopeBuilder().Build());
        // Records the enemy's state at the moment of the event, since it is deactivated soon
        // afterwards.
        _spawner.EnemyDied += enemy => _events.Add($"died {enemy.Type} active={enemy.GameObject.ActiveSelf} dead={enemy.IsDead}");
        _spawner.EnemyDamaged += enemy => _events.Add($"damaged {enemy.Type}");
        _spawner.Initialize();
        // The second call must change nothing. Otherwise the tests below would find a second enemy
        // root, more pooled copies or doubled events.
        _spawner.Initialize();
        _scene.Player(new Vector3(0f, 0f, -10f));
    }

    public void Dispose()
    {
        _scene.Dispose();
        _preferences.Dispose();
    }

    /// <summary>
    /// The multipliers fit 7% more health for each wave after the first: wave 6 gives 1 + 5 × 0.07
    /// = 1.35 and wave 11 gives 1 + 10 × 0.07 = 1.7.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Regular, 1, 1f)]
    [InlineData(EnemyType.Speedster, 1, 1f)]
    [InlineData(EnemyType.Strong, 6, 1.35f)]
    [InlineData(EnemyType.Boss, 11, 1.7f)]
    public void AnEnemyComesOutOfItsTypesPoolUnderTheEnemyRootOnTheMeshWithItsWavesHitPoints(EnemyType type, int waveNumber, float healthMultiplier)
    {
        var enemy = _spawner.Spawn(type, new Vector3(3f, 1.5f, 4f), waveNumber);

        var root = Assert.Single(Children(_container));
        Assert.Equal(EnemySpawner.EnemyRootName, root.Name);
        Assert.Same(root, enemy.Transform.Parent);
        Assert.Equal(type, enemy.Type);
        Assert.True(enemy.IsPlaced);
        // The spawn was requested at a height of 1.5, and the enemy has been put down on the floor
        // at 0.
        Assert.Equal(0f, enemy.Transform.Position.Y, 2);
        Assert.Equal(_staticData.GetEnemyConfig(type).Health * healthMultiplier, enemy.Runtime!.Health!.MaxValue, 3);
    }

    [Fact]
    public void WithoutAWaveNumberAnEnemyHasWaveOnesStats()
    {
        var enemy = _spawner.Spawn(EnemyType.Speedster, Vector3.Zero);

        Assert.Equal(_staticData.GetEnemyConfig(EnemyType.Speedster).Health, enemy.Runtime!.Health!.MaxValue);
    }

    /// <summary>
    /// A point 9.5 above the floor still finds the mesh and one at 10.5 does not, so the search
    /// reaches about 10 units. Sideways the distance runs from the edge of the floor, which is why
    /// x = 20 works and 22 fails.
    /// </summary>
    [Theory]
    [InlineData(0f, 10.5f, false)]
    [InlineData(0f, 9.5f, true)]
    [InlineData(22f, 0f, false)]
    [InlineData(20f, 0f, true)]
    public void ASpawnFarFromTheMeshFailsAndANearOneSnapsOntoIt(float x, float height, bool spawns)
    {
        Assert.Equal(spawns, _spawner.TrySpawn(EnemyType.Regular, new Vector3(x, height, 0f), out var enemy));
        Assert.Equal(spawns, enemy != null);
        // On the same bad position TrySpawn returns false, while Spawn throws and names the type.
        if (!spawns)
            Assert.Equal("Cannot spawn enemy type Regular.",
                Assert.Throws<InvalidOperationException>(() => _spawner.Spawn(EnemyType.Regular, new Vector3(x, height, 0f))).Message);
    }

    [Fact]
    public void ATypeWithoutConfigurationCannotBeSpawned()
    {
        Assert.False(_spawner.CanSpawn(EnemyType.Unknown));
        Assert.True(_spawner.CanSpawn(EnemyType.Boss));
        Assert.False(_spawner.TrySpawn(EnemyType.Unknown, Vector3.Zero, out _));
    }

    [Fact]
    public void DamageAndDeathAreRepublishedOnceAndTheDeadEnemyGoesBackToItsPoolToComeOutAgain()
    {
        // Initialisation already fills the pools under the shared enemy root: four times the alive
        // cap of wave 1, all inactive.
        var warmed = Children(Children(_container)[0]);
        Assert.Equal(4 * _staticData.EnemyWaveConfig.GetMaxActiveEnemies(1), warmed.Count);
        Assert.All(warmed, copy => Assert.False(copy.GameObject.ActiveSelf));
        var first = _spawner.Spawn(EnemyType.Regular, new Vector3(4f, 0f, 4f));
        Hit(first, 1f);
        Assert.Equal(["damaged Regular"], _events);

        // The lethal hit is announced as damage too, and the death follows while the scene is
        // stepped. The enemy is still active when EnemyDied fires, so listeners can read it before
        // it goes back to the pool.
        Hit(first, 1000f);
        Assert.True(_scene.StepUntil(() => _events.Count == 3, 3f));
        Assert.Equal(["damaged Regular", "damaged Regular", "died Regular active=True dead=True"], _events);
        Assert.False(first.GameObject.ActiveSelf);

        var second = _spawner.Spawn(EnemyType.Regular, new Vector3(-4f, 0f, 4f));
        // The pool hands out the very object that died, with its dead state cleared.
        Assert.Same(first, second);
        Assert.False(second.IsDead);
        Hit(second, 1000f);
        _scene.StepSeconds(3f);

        // Two deaths give two events. If reuse attached the handlers again, the second death would
        // be reported twice.
        Assert.Equal(2, _events.Count(line => line.StartsWith("died")));
        // The same copies in the same order: nothing was created, destroyed or moved to another
        // parent.
        Assert.Equal(warmed, Children(Children(_container)[0]));
    }

    [Theory]
    [InlineData(EnemyType.Regular, 1)]
    [InlineData(EnemyType.Boss, 7)]
    public void SpawningAWholePoolAgainAllocatesNothing(EnemyType type, int waveNumber)
    {
        // As many enemies as wave 1 allows alive, so the loop asks for no more than the pool was
        // warmed with.
        var count = _staticData.EnemyWaveConfig.GetMaxActiveEnemies(1);
        var enemies = new Enemy[count];
        var fewest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Lays the enemies out in rows of five, 2 units apart: number 7 lands at x = 2 × 2 - 4
            // = 0 and z = 1 × 2 = 2.
            for (var i = 0; i < count; i++)
                enemies[i] = _spawner.Spawn(type, new Vector3(i % 5 * 2f - 4f, 0f, i / 5 * 2f), waveNumber);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The first round is a warm-up and is not counted. Taking the smaller of the other two
            // keeps a single stray allocation from failing the test.
            if (round > 0)
                fewest = Math.Min(fewest, allocated);

            Assert.All(enemies, enemy => Assert.True(enemy.IsPlaced && !enemy.IsDead));
            foreach (var enemy in enemies)
                Hit(enemy, 100000f);
            // All enemies must be back in the pool before the next round, or spawning would need
            // new copies and allocate.
            Assert.True(_scene.StepUntil(() => enemies.All(enemy => !enemy.GameObject.ActiveSelf), 4f));
        }

        Assert.Equal(0, fewest);
    }

    [Theory]
    [InlineData(EnemyType.Regular)]
    [InlineData(EnemyType.Strong)]
    [InlineData(EnemyType.Speedster)]
    [InlineData(EnemyType.Boss)]
    public void EveryKillPaysItsTypesRunReward(EnemyType type)
    {
        var wallet = new PlayerCurrencyWallet(new PlayerPrefsPlayerProgressSave());
        var reward = new EnemyKillCurrencyReward(_spawner, _staticData, wallet);
        reward.Initialize();

        Hit(_spawner.Spawn(type, Vector3.Zero), 100000f);
        Hit(_spawner.Spawn(type, new Vector3(5f, 0f, 0f)), 100000f);
        // Both deaths have to be announced before the reward is disposed, since it is paid for
        // them while it still listens.
        Assert.True(_scene.StepUntil(() => _events.Count(line => line.StartsWith("died")) == 2, 4f));
        reward.Dispose();
        // This third kill comes after Dispose and must pay nothing, so the expected total is two
        // rewards.
        Hit(_spawner.Spawn(type, Vector3.Zero), 100000f);
        _scene.StepSeconds(4f);

        var expected = 2 * _staticData.GetEnemyConfig(type).GameRunSoftReward;
        // Without this check a type with a reward of 0 would pass even if no kill were ever paid.
        Assert.True(expected > 0);
        Assert.Equal(expected, wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Equal(0, wallet.GetBalance(CurrencyType.LobbySoft));
    }

    /// <summary>
    /// Damage is dealt inside the runtime's main context, as the test method itself runs outside
    /// it.
    /// </summary>
    private void Hit(Enemy enemy, float damage) => _scene.Headless.Runtime.RunOnMainContext(() => enemy.TakeDamage(damage));

    private static List<Transform> Children(Transform parent)
    {
        var children = new List<Transform>();
        for (var i = 0; i < parent.ChildCount; i++)
            children.Add(parent.GetChild(i));
        return children;
    }

    private sealed class ShippedResources : IResourceLoader
    {
        private readonly ResourceStore _store = new(ResourceStore.DefaultRootFolder);

        public T? Load<T>(string path) where T : class => _store.Load<T>(path);

        public IReadOnlyList<T> LoadAll<T>(string path) where T : class => _store.LoadAll<T>(path);
    }
}
