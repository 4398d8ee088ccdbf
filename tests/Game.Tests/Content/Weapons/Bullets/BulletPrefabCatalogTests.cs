/*
 * Checks the catalogue's bullets against an enemy in a running scene, and how weapon assets refer
 * to them by name. The main test spawns each bullet from a pool, fires it and steps the scene
 * until it stops flying, then looks for a single hit and an impact effect. The others compare the
 * bullets' speeds and resolve the names written in weapon JSON.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Game.Content.Weapons.Bullets;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.Services.WeaponServices;
using Game.Infrastructure.Spawners;
using Game.Player.Shooting.Bullets;
using Game.Scenes;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Support;

namespace Game.Tests.Content.Weapons.Bullets;

public sealed class BulletPrefabCatalogTests : IDisposable
{
    private readonly EnemyScene _scene;

    public BulletPrefabCatalogTests()
    {
        // Registered before the scene is built, so that the layers are in place for the objects
        // created in it.
        GameLayers.Register();
        _scene = new EnemyScene();
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(BulletPrefabCatalog.PistolBolt)]
    [InlineData(BulletPrefabCatalog.ShotgunPellet)]
    [InlineData(BulletPrefabCatalog.RifleTracer)]
    [InlineData(BulletPrefabCatalog.HeavyPlasma)]
    public void EveryCatalogBulletHurtsAnEnemyBuiltByTheEnemyTemplatesOnceAndBurstsWhereItHits(string name)
    {
        var enemy = _scene.Enemy(new Vector3(6f, 0f, 0f));
        var damaged = 0;
        enemy.Damaged += _ => damaged++;
        var pool = new Spawner<Bullet>(BulletPrefabCatalog.Get(name), null, null);
        // The bullet starts 1 unit up so that it meets the enemy's body, 6 units away along X.
        var bullet = pool.Spawn(new Vector3(0f, 1f, 0f), Quaternion.Identity);

        Assert.True(bullet.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(bullet.GetComponent<SphereCollider>() is { IsTrigger: true });
        Assert.Equal(GameLayers.PlayerBullet, bullet.GameObject.Layer);
        // A mask that held the bullets' own layer would let them aim at one another.
        Assert.False(LayerMask.Contains(bullet.AimMask, GameLayers.PlayerBullet));
        Assert.True(LayerMask.Contains(bullet.AimMask, GameLayers.Enemy));
        Assert.NotNull(bullet.GetComponent<TrailRenderer>());

        bullet.Initialize(Vector3.UnitX, pool, null, null, 1f);
        Assert.True(_scene.StepUntil(() => !bullet.IsFlying, 1f));
        // One more step gives a second hit the chance to show, so that a count of 1 really means
        // once.
        _scene.Step(1);

        Assert.Equal(1, damaged);
        Assert.Contains(ActiveRoots(), root => root.Name == $"{name} Impact");
    }

    [Fact]
    public void TheRifleTracerIsTheFastestBulletAndTheHeavyPlasmaTheSlowest()
    {
        var speeds = BulletPrefabCatalog.Names.ToDictionary(name => name, name => BulletPrefabCatalog.Get(name).Instantiate<Bullet>().Speed);

        // Four distinct speeds rule out a tie, which MaxBy and MinBy would settle by order alone.
        Assert.Equal(4, speeds.Values.Distinct().Count());
        Assert.Equal(BulletPrefabCatalog.RifleTracer, speeds.MaxBy(pair => pair.Value).Key);
        Assert.Equal(BulletPrefabCatalog.HeavyPlasma, speeds.MinBy(pair => pair.Value).Key);
    }

    [Fact]
    public void WeaponAssetsNameTheirBulletAndMuzzleFlashAndAnUnknownNameIsReportedByName()
    {
        using var assets = new AssetFolder();

        var rifle = assets.Load<WeaponConfig>("""{ "$type": "WeaponConfig", "playerShootData": { "bullet": "RifleTracer", "muzzleFlash": "Rifle" } }""");
        var bare = assets.Load<WeaponConfig>("""{ "$type": "WeaponConfig", "playerShootData": { "projectilesCount": 2 } }""");
        var misspelt = assets.Load<WeaponConfig>("""{ "$type": "WeaponConfig", "playerShootData": { "bullet": "RifleTracr" } }""");

        Assert.Same(BulletPrefabCatalog.Get(BulletPrefabCatalog.RifleTracer), rifle.PlayerShootData.BulletPrefab);
        Assert.Same(Game.Content.Weapons.MuzzleFlashes.MuzzleFlashPrefabCatalog.Get("Rifle"), rifle.PlayerShootData.MuzzleFlashPrefab);
        // An asset that names no bullet or flash gives null, not an error and not a default.
        Assert.Null(bare.PlayerShootData.BulletPrefab);
        Assert.Null(bare.PlayerShootData.MuzzleFlashPrefab);
        // The misspelt asset loads without complaint; its name is looked up only when BulletPrefab
        // is read, so the error comes from there.
        var error = Assert.Throws<ArgumentException>(() => misspelt.PlayerShootData.BulletPrefab);
        Assert.Contains("RifleTracr", error.Message);
    }

    /// <summary>
    /// Inactive roots are left out, so an impact that exists but is switched off does not count.
    /// </summary>
    private static IEnumerable<GameObject> ActiveRoots() =>
        Runtime.Current!.Scenes.ActiveScene.RootObjects.Where(root => root.ActiveInHierarchy);
}
