/*
 * Tests the loading rules of the static data service over a small set of JSON assets in a
 * temporary folder. The constructor writes a complete valid set and wraps the resource store in a
 * loader that counts requests per path, but loads nothing yet. A test can therefore add or remove
 * assets first and then trigger the load, through LoadAll or through any read. The request counts
 * show what was loaded, how often, and what was never reached.
 */
using Engine.Core;
using Engine.Resources;
using Game.EnemyAI;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Tests.Infrastructure.Services.StaticDataServices;

public sealed class StaticDataServiceTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("static-data-").FullName;
    private readonly CountingResourceLoader _loader;
    private readonly StaticDataService _service;

    public StaticDataServiceTests()
    {
        Write("Player/PlayerAbilities/Barricade", """{ "$type": "AbilityConfig", "abilityType": "Barricade", "price": 40 }""");
        Write("Player/PlayerAbilities/Landmine", """{ "$type": "AbilityConfig", "abilityType": "Landmine", "price": 25 }""");
        Write("EnemyConfigs/Regular", """{ "$type": "EnemyConfig", "enemyType": "Regular", "health": 3 }""");
        // This asset lies among the enemy configurations, so loading them must pick by type and
        // pass over it.
        Write("EnemyConfigs/EnemyWaveConfig", """{ "$type": "EnemyWaveConfig", "nextWaveCountdownSeconds": 7 }""");
        // The null stands for an empty entry in the list, which the load has to skip without
        // failing.
        Write("GridSpawnConfig", """{ "$type": "GridSpawnConfig", "definitions": [ { "type": "Barricade", "yOffset": 0.5 }, null ] }""");
        // The letter prefixes fix the load order by file name, and the types are deliberately out
        // of order, so that sorting by type has something to move.
        WriteWeapon("a_rifle", "WeaponType_03");
        WriteWeapon("b_pistol", "WeaponType_01");
        WriteWeapon("c_heavy", "WeaponType_04");
        WriteWeapon("d_pistol", "WeaponType_01");
        Write("Customization/Skins/Body", """{ "$type": "PlayerSkinConfig", "skinId": "body" }""");
        _loader = new CountingResourceLoader(new ResourceStore(_root));
        _service = new StaticDataService(_loader);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void LoadAllReadsEveryPathOnceHoweverOftenItIsCalled()
    {
        _service.LoadAll();
        _service.LoadAll();
        _ = _service.WeaponConfigs;

        // The six paths leave out the wave configuration, which waits for its own first request.
        // Another path added to LoadAll changes this number.
        Assert.Equal(6, _loader.Requests.Count);
        Assert.All(_loader.Requests.Values, count => Assert.Equal(1, count));
        Assert.False(_loader.Requests.ContainsKey(StaticDataService.EnemyWaveConfigPath));
    }

    [Fact]
    public void AnyReadLoadsEverythingFirst()
    {
        // Asking for one ability is enough to bring in the skins and weapons too, as the counts
        // below show.
        Assert.Equal(25, _service.GetPlayerAbility(AbilityType.Landmine).Price);

        Assert.Equal(1, _loader.Requests[StaticDataService.PlayerSkinConfigsPath]);
        Assert.Equal(1, _loader.Requests[StaticDataService.WeaponConfigsPath]);
    }

    [Fact]
    public void WeaponsComeSortedByTypeKeepingLoadOrderWithinAType()
    {
        // Both pistols have the lowest type and keep their load order, "b_pistol" before
        // "d_pistol", so the sort must be stable.
        Assert.Equal(["b_pistol", "d_pistol", "a_rifle", "c_heavy"], _service.WeaponConfigs.Select(weapon => weapon.WeaponId));
    }

    [Theory]
    [InlineData("ability", "Ability type AutoTurret not found")]
    [InlineData("enemy", "Enemy type Boss not found")]
    [InlineData("grid", "Grid object type Landmine not found")]
    public void AMissingKeyFailsNamingTheEnumerationMember(string lookup, string message)
    {
        // The text only selects the call to make; "grid" takes the default branch. None of the
        // three keys has an asset in the folder.
        Action read = lookup switch
        {
            "ability" => () => _service.GetPlayerAbility(AbilityType.AutoTurret),
            "enemy" => () => _service.GetEnemyConfig(EnemyType.Boss),
            _ => () => _service.GetGridSpawnDefinition(GridObjectType.Landmine),
        };

        Assert.Equal(message, Assert.Throws<KeyNotFoundException>(read).Message);
    }

    [Fact]
    public void KeyedReadsServeTheLoadedAssetsAndSkipEmptyGridEntries()
    {
        Assert.Equal(3f, _service.GetEnemyConfig(EnemyType.Regular).Health);
        Assert.True(_service.TryGetEnemyConfig(EnemyType.Regular, out var regular));
        Assert.Same(_service.GetEnemyConfig(EnemyType.Regular), regular);
        // Where GetEnemyConfig throws for a missing type, the Try form answers false.
        Assert.False(_service.TryGetEnemyConfig(EnemyType.Boss, out _));
        Assert.Equal(0.5f, _service.GetGridSpawnDefinition(GridObjectType.Barricade).YOffset);
    }

    [Fact]
    public void TheWaveConfigurationIsLoadedOnItsFirstRequestAndKept()
    {
        _service.LoadAll();

        // Both reads must give the same object. With the read below that makes three, yet the path
        // is requested once.
        Assert.Same(_service.EnemyWaveConfig, _service.EnemyWaveConfig);
        Assert.Equal(7, _service.EnemyWaveConfig.NextWaveCountdownSeconds);
        Assert.Equal(1, _loader.Requests[StaticDataService.EnemyWaveConfigPath]);
    }

    [Fact]
    public void AMissingTurretBulletTemplateIsAccepted()
    {
        // Unlike the grid configuration, weapons and skins, this template is optional: without it
        // the load succeeds and the property is null.
        _service.LoadAll();

        Assert.Null(_service.AutoTurretBulletPrefab);
    }

    /// <summary>
    /// The first column is a file in one row and a whole folder in the others; Remove handles both.
    /// </summary>
    [Theory]
    [InlineData("GridSpawnConfig.json", "GridSpawnConfig not found in Resources/GridSpawnConfig")]
    [InlineData("WeaponShop", "Weapon configs not found in Resources/WeaponShop")]
    [InlineData("Customization", "Player skin configs not found in Resources/Customization/Skins")]
    public void AMissingRequiredAssetFailsLoadingWithItsPath(string removed, string message)
    {
        Remove(removed);

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(_service.LoadAll).Message);
    }

    [Fact]
    public void WithoutWeaponsTheSkinsAreNotLoaded()
    {
        Remove("WeaponShop");

        Assert.Throws<InvalidOperationException>(_service.LoadAll);

        // Weapons are checked before skins are requested, so the failure stops the load at that
        // point.
        Assert.False(_loader.Requests.ContainsKey(StaticDataService.PlayerSkinConfigsPath));
    }

    [Fact]
    public void AFailedLoadIsRetriedByTheNextRead()
    {
        Remove("WeaponShop");
        // The failed attempt must not count as loaded, or the reads below would not load again. It
        // must also leave nothing behind that makes the second attempt fail on a duplicate key.
        Assert.Throws<InvalidOperationException>(_service.LoadAll);

        WriteWeapon("pistol", "WeaponType_01");

        Assert.Equal("pistol", Assert.Single(_service.WeaponConfigs).WeaponId);
        Assert.Equal("body", Assert.Single(_service.PlayerSkinConfigs).SkinId);
    }

    [Fact]
    public void AMissingWaveConfigurationFailsEveryRequest()
    {
        Remove("EnemyConfigs/EnemyWaveConfig.json");

        // The second attempt shows that a miss is not remembered as a loaded null value.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var error = Assert.Throws<InvalidOperationException>(() => _service.EnemyWaveConfig);
            Assert.Equal("EnemyWaveConfig not found in Resources/EnemyConfigs/EnemyWaveConfig", error.Message);
        }
    }

    [Fact]
    public void TwoAssetsWithTheSameKeyAreAConfigurationError()
    {
        // Both files have the key Regular. The load must fail rather than let one silently replace
        // the other.
        Write("EnemyConfigs/RegularAgain", """{ "$type": "EnemyConfig", "enemyType": "Regular" }""");

        Assert.Throws<ArgumentException>(_service.LoadAll);
    }

    private void WriteWeapon(string id, string type) =>
        Write("WeaponShop/" + id, $$"""{ "$type": "WeaponConfig", "weaponId": "{{id}}", "weaponType": "{{type}}" }""");

    private void Write(string path, string json)
    {
        var file = Path.Combine(_root, path + ResourceStore.FileExtension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    private void Remove(string relativePath)
    {
        // File.Delete does not complain about a file that is not there, so a misspelled name would
        // leave the assets complete and the test without its precondition.
        var path = Path.Combine(_root, relativePath);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }
}
