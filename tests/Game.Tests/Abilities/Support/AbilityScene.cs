/*
 * Wires the real ability services together for tests: grid spawning, three placement strategies,
 * prices, a wallet and purchasing, all on top of an EnemyScene that supplies the world and its
 * stepping. The properties share single instances, so what a strategy does shows up in the same
 * Registry, Grid, Sounds and Containers that a test reads. A test first creates a grid area and
 * positions the player, then uses an ability and steps Enemies. Whatever is moved or created must
 * be synced to physics, which Area and MovePlayer do themselves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Resources;
using Game.Abilities;
using Game.Abilities.AutoTurrets;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.AbilityServices.Strategies;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.RaycastServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Scenes;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Infrastructure.Services.StaticDataServices;
using Game.Tests.Player.Shooting.Support;
using Game.Tests.Support;

namespace Game.Tests.Abilities.Support;

/// <summary>
/// The run's ability services over a small baked floor: the shipped configuration and templates,
/// the grid spawn service with its pools, the three strategies, a wallet with run currency, and
/// spawn grid areas made on demand. The player stands on the floor at the origin unless moved.
/// </summary>
internal sealed class AbilityScene : IDisposable
{
    private readonly TemporaryPreferences _preferences;

    public AbilityScene(params Engine.Navigation.Building.NavMeshBuildSource[] blocks)
    {
        // Comes before everything else because the objects created below, the player among them,
        // live in the world it sets up.
        Enemies = new EnemyScene(24f, blocks);
        _preferences = new TemporaryPreferences();
        var builder = new ScopeBuilder();
        // The recording instance is registered under the game's interface, so sounds requested
        // through the scope are counted where tests read them.
        builder.RegisterInstance(Sounds).As<IGameSoundService>();
        builder.Register<AutoTurretRegistry>().AsSelf();
        Scope = builder.Build();
        // Resolved from the same scope that the grid service receives, so turrets spawned through
        // it enter the registry tests look at.
        Registry = Scope.Resolve<AutoTurretRegistry>();
        StaticData = new StaticDataService(new CountingResourceLoader(new ResourceStore(ResourceStore.DefaultRootFolder)));
        Grid = new GridSpawnService(StaticData, Scope);
        // Set before the strategies are created, since their factories take Containers and the
        // turret factory puts its bullets root beneath this container.
        Containers.SetRootSpawnContainer(new GameObject("Spawned").Transform);
        Player = Enemies.Player(Vector3.Zero);
        Wallet = new PlayerCurrencyWallet(new PlayerPrefsPlayerProgressSave());
        Wallet.Reset(CurrencyType.GameRunSoft);
        Prices = new AbilityRunPriceService(new AbilityRunPriceCalculator());
        var ray = new RaycastService();
        // One ignorer serves both barricades and turrets; the landmine strategy takes none.
        var ignorer = new AbilityPlayerCollisionIgnorer();
        Abilities.AddAbilityStrategy(new LandmineStrategyFactory(Grid, ray, Enemies.Players, Containers, Sounds).Create());
        Abilities.AddAbilityStrategy(new BarricadeStrategyFactory(Grid, ray, Enemies.Players, Containers, ignorer).Create());
        Abilities.AddAbilityStrategy(new AutoTurretStrategyFactory(Grid, ray, Enemies.Players, Containers, StaticData, ignorer).Create());
        // Built over the same abilities, wallet and prices the properties expose, so a test can
        // prepare a balance and check it after a purchase.
        Purchase = new AbilityPurchaseUse(Abilities, Wallet, Prices);
    }

    public EnemyScene Enemies { get; }

    public Scope Scope { get; }

    public RecordingSoundService Sounds { get; } = new();

    public AutoTurretRegistry Registry { get; }

    public StaticDataService StaticData { get; }

    public GridSpawnService Grid { get; }

    public RootSpawnContainerProvider Containers { get; } = new();

    public Component Player { get; }

    public PlayerCurrencyWallet Wallet { get; }

    public AbilityRunPriceService Prices { get; }

    public AbilityService Abilities { get; } = new();

    public AbilityPurchaseUse Purchase { get; }

    /// <summary>An area of whole cells centred on the point, its top face on the floor.</summary>
    public static SpawnGridArea Area(Vector3 center, Vector3 boxSize, Vector2 cellSize, string areaId = "", float yaw = 0f)
    {
        var areaObject = new GameObject("Grid Area") { Layer = GameLayers.SpawnGrid };
        // Kept inactive while its parts are added, so that the area first becomes active with its
        // collider, id and cell size already in place.
        areaObject.SetActive(false);
        areaObject.Transform.SetPositionAndRotation(center, Engine.Mathematics.Rotations.Euler(0f, yaw, 0f));
        var box = areaObject.AddComponent<BoxCollider>();
        box.Size = boxSize;
        // Lowers the box by half its height so that its top face lies at the given centre: a
        // height of 0.2 gives a middle of -0.1 and a span from -0.2 to 0.
        box.Center = new Vector3(0f, -boxSize.Y * 0.5f, 0f);
        // A trigger can be found by physics without blocking the bodies that move over it.
        box.IsTrigger = true;
        var area = areaObject.AddComponent<SpawnGridArea>();
        area.AreaId = areaId;
        area.CellSize = cellSize;
        areaObject.SetActive(true);
        Physics.SyncTransforms();
        return area;
    }

    /// <summary>A 6 × 6 area of 1 × 1 cells under the origin, its top just above the floor.</summary>
    public static SpawnGridArea FloorArea() => Area(new Vector3(0f, 0.02f, 0f), new Vector3(6f, 0.2f, 6f), Vector2.One, "floor");

    public void MovePlayer(Vector3 feet)
    {
        // Sets the position directly and syncs at once, so that an ability used right after sees
        // the player in the new place and not the old one.
        Player.Transform.Position = feet;
        Physics.SyncTransforms();
    }

    public AbilityConfig Config(AbilityType type) => StaticData.GetPlayerAbility(type);

    /// <summary>
    /// The world made first is released last, so the preferences and the scope are let go while it
    /// still exists.
    /// </summary>
    public void Dispose()
    {
        _preferences.Dispose();
        Scope.Dispose();
        Enemies.Dispose();
    }
}
