/*
 * Tests ResourceStore against real JSON files in a temporary folder. WriteEnemy and Write create
 * the assets, a store opened on that folder loads them by slash-separated path without extension,
 * and the config classes expose what was read. The cases cover folder walks, field mapping, value
 * formats, error messages, caching and path checks. A store keeps what it has read, so a test that
 * needs the current disk contents opens a new one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Tests.Persistence;
using Engine.Tests.Resources.Configs;

namespace Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    /// <summary>
    /// A separate folder for each test, as xUnit builds a new instance per test; Dispose deletes it
    /// with everything written there.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("resources-tests-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void LoadAllWalksSubfoldersInOrdinalPathOrderAndKeepsOnlyTheRequestedType()
    {
        WriteEnemy("EnemyConfigs/b", "b");
        WriteEnemy("EnemyConfigs/a", "a");
        WriteEnemy("EnemyConfigs/Sub/c", "Sub/c");
        WriteEnemy("EnemyConfigs/A2/Deep/z", "A2/Deep/z");
        WriteEnemy("Elsewhere/x", "outside");
        Write("EnemyConfigs/EnemyWaveConfig", """{ "$type": "EnemyWaveConfig" }""");
        // BossConfig derives from EnemyConfig, yet the results below leave it out: LoadAll matches
        // the exact type named in the file.
        Write("EnemyConfigs/Sub/Boss", """{ "$type": "BossConfig" }""");
        // Not JSON, so the load would fail if the walk tried to parse every file it met.
        File.WriteAllText(Path.Combine(_root, "EnemyConfigs", "notes.txt"), "not an asset");
        var store = new ResourceStore(_root);

        var enemies = store.LoadAll<EnemyConfig>("EnemyConfigs");

        // Ordinal order compares character codes over the whole relative path: 'A' (65) comes
        // before 'S' (83), and both before 'a' (97). Subfolders are therefore mixed in with files
        // instead of following them.
        Assert.Equal(["A2/Deep/z", "Sub/c", "a", "b"], enemies.Select(enemy => enemy.DisplayName));
        Assert.Single(store.LoadAll<EnemyWaveConfig>("EnemyConfigs"));
        // The empty folder path means the whole root: the four enemies above plus Elsewhere/x.
        Assert.Equal(5, store.LoadAll<EnemyConfig>("").Count);
    }

    [Fact]
    public void MissingAssetsAreNullOrEmpty()
    {
        WriteEnemy("EnemyConfigs/a", "a");
        var store = new ResourceStore(_root);

        Assert.Null(store.Load<EnemyConfig>("EnemyConfigs/missing"));
        Assert.Null(store.Load<EnemyConfig>("Nowhere/a"));
        Assert.Empty(store.LoadAll<EnemyConfig>("Nowhere"));
        // Even a root folder that does not exist gives an empty result instead of an exception.
        Assert.Empty(new ResourceStore(Path.Combine(_root, "no-root")).LoadAll<EnemyConfig>(""));
    }

    [Fact]
    public void UnderscoreFieldsAreFilledByNameAndAbsentMembersKeepTheirDefaults()
    {
        // The comment and the trailing comma are deliberate, since hand-written files may hold
        // both. Speed, hit box and drops are left out so that the defaults from EnemyConfig's
        // initializers show through.
        Write("Enemies/Runner", """
            {
              // written by hand
              "$type": "EnemyConfig",
              "displayName": "Runner",
              "maxHealth": 4,
              "damageKind": "Piercing",
            }
            """);

        var runner = new ResourceStore(_root).Load<EnemyConfig>("Enemies/Runner")!;

        Assert.Equal("Runner", runner.DisplayName);
        Assert.Equal(4, runner.MaxHealth);
        Assert.Equal(DamageKind.Piercing, runner.DamageKind);
        Assert.Equal(3.5f, runner.Speed);
        Assert.Equal(new Vector2(1f, 2f), runner.HitBox);
        Assert.Empty(runner.Drops);
    }

    [Fact]
    public void FieldsOfBaseClassesAreFilledToo()
    {
        Write("Boss", """{ "$type": "BossConfig", "maxHealth": 500, "phases": 3 }""");

        var boss = new ResourceStore(_root).Load<BossConfig>("Boss")!;

        Assert.Equal(500, boss.MaxHealth);
        Assert.Equal(3, boss.Phases);
    }

    [Theory]
    [InlineData("\"Fire\"")]
    [InlineData("\"fire\"")]
    [InlineData("2")]
    public void EnumsAreReadFromNamesOrNumbers(string json)
    {
        // In a $$ string single braces are literal and {{json}} is the hole, so each row's value
        // lands in the file with its own quotes. Names match regardless of case, and 2 is the
        // position of Fire.
        Write("Enemy", $$"""{ "$type": "EnemyConfig", "damageKind": {{json}} }""");

        Assert.Equal(DamageKind.Fire, new ResourceStore(_root).Load<EnemyConfig>("Enemy")!.DamageKind);
    }

    [Fact]
    public void NestedArraysOfClassesStructsAndVectorsAreRead()
    {
        Write("Enemy", """
            {
              "$type": "EnemyConfig",
              "drops": [ { "item": "Ammo", "chance": 0.25 }, { "item": "Medkit" } ],
              "patrol": [ { "x": 1, "y": 2, "z": 3 }, { "z": -4.5 } ],
              "hitBox": { "x": 0.5, "y": 1.8 }
            }
            """);
        Write("Waves", """
            { "$type": "EnemyWaveConfig", "waves": [ { "count": 3, "delay": 1.5, "enemy": "Runner" }, { "count": 8 } ] }
            """);
        var store = new ResourceStore(_root);

        var enemy = store.Load<EnemyConfig>("Enemy")!;
        var waves = store.Load<EnemyWaveConfig>("Waves")!.Waves;

        Assert.Equal([("Ammo", 0.25f), ("Medkit", 1f)], enemy.Drops.Select(drop => (drop.Item, drop.Chance)));
        // Components missing from a vector are zero, so { "z": -4.5 } becomes (0, 0, -4.5).
        Assert.Equal([new Vector3(1, 2, 3), new Vector3(0, 0, -4.5f)], enemy.Patrol);
        Assert.Equal(new Vector2(0.5f, 1.8f), enemy.HitBox);
        // The second wave gives only a count. Its enemy is "Walker", which comes from the struct's
        // constructor, so the loader has to run that constructor instead of starting from a zeroed
        // value.
        Assert.Equal([(3, 1.5f, "Runner"), (8, 0f, "Walker")], waves.Select(wave => (wave.Count, wave.Delay, wave.Enemy)));
    }

    /// <summary>
    /// Hex pairs are divided by 255, so 80 becomes 128/255, about 0.502. Six digits give alpha 1
    /// and eight carry their own alpha. In the component form a missing colour channel is 0, but a
    /// missing alpha is 1.
    /// </summary>
    [Theory]
    [InlineData("\"#FF8000\"", 1f, 128f / 255f, 0f, 1f)]
    [InlineData("\"#00FF0080\"", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("{ \"r\": 0.25, \"b\": 0.5 }", 0.25f, 0f, 0.5f, 1f)]
    [InlineData("{ \"r\": 1, \"g\": 1, \"b\": 1, \"a\": 0 }", 1f, 1f, 1f, 0f)]
    public void ColoursAreReadFromHexTextOrComponents(string json, float r, float g, float b, float a)
    {
        Write("Tint", $$"""{ "$type": "TintConfig", "tint": {{json}} }""");

        var tint = new ResourceStore(_root).Load<TintConfig>("Tint")!.Tint;

        Assert.Equal(new Engine.Rendering.Color(r, g, b, a), tint);
    }

    [Fact]
    public void AColourThatIsNotHexIsReportedWithItsFile()
    {
        Write("Tint", """{ "$type": "TintConfig", "tint": "orange" }""");

        var error = Assert.Throws<InvalidDataException>(() => new ResourceStore(_root).Load<TintConfig>("Tint"));

        Assert.Contains("Tint.json", error.Message);
        Assert.Contains("orange", error.Message);
    }

    /// <summary>
    /// The rows go from broken syntax and a wrong value type, through keys that match no loadable
    /// field, to a missing $type and a root that is not an object. The second argument is a
    /// fragment the message must contain, so a change in the error wording can break a row.
    /// </summary>
    [Theory]
    [InlineData("""{ "$type": "EnemyConfig", "maxHealth": }""", "invalid start of a value")]
    [InlineData("""{ "$type": "EnemyConfig", "maxHealth": "lots" }""", "$.maxHealth")]
    [InlineData("""{ "$type": "EnemyConfig", "maxHelth": 3 }""", "maxHelth")]
    [InlineData("""{ "$type": "EnemyConfig", "doubledHealth": 3 }""", "doubledHealth")]
    [InlineData("""{ "$type": "EnemyConfig", "onDeath": null }""", "onDeath")]
    [InlineData("""{ "$type": "EnemyConfig", "patrol": [ { "x": 1, "w": 2 } ] }""", "'w'")]
    [InlineData("""{ "maxHealth": 3 }""", "$type")]
    [InlineData("""[ { "$type": "EnemyConfig" } ]""", "Array")]
    public void AnInvalidFileIsReportedWithItsPathAndTheProblem(string contents, string problem)
    {
        Write("Enemies/Broken", contents);
        var store = new ResourceStore(_root);
        var path = Path.Combine(_root, "Enemies", "Broken.json");

        var error = Assert.Throws<InvalidDataException>(() => store.Load<EnemyConfig>("Enemies/Broken"));
        Assert.Contains(path, error.Message);
        Assert.Contains(problem, error.Message);

        // Runs on the same store after the failed load above, so a failure must not be remembered
        // as a missing asset, and one bad file fails the whole folder.
        var fromFolder = Assert.Throws<InvalidDataException>(() => store.LoadAll<EnemyConfig>("Enemies"));
        Assert.Contains(path, fromFolder.Message);
    }

    [Fact]
    public void EachFileIsReadOncePerStore()
    {
        WriteEnemy("EnemyConfigs/a", "a");
        var store = new ResourceStore(_root);

        var first = store.Load<EnemyConfig>("EnemyConfigs/a");
        File.Delete(Path.Combine(_root, "EnemyConfigs", "a.json"));
        // The disk now says "changed" while the store still holds the object it read earlier.
        WriteEnemy("EnemyConfigs/a", "changed");

        Assert.Same(first, store.Load<EnemyConfig>("EnemyConfigs/a"));
        // Load and LoadAll share one cache, so the folder load returns the same instance.
        Assert.Same(first, Assert.Single(store.LoadAll<EnemyConfig>("EnemyConfigs")));
        Assert.Equal("changed", new ResourceStore(_root).Load<EnemyConfig>("EnemyConfigs/a")!.DisplayName);
    }

    [Fact]
    public void LoadingAnAssetAsAnotherTypeGivesNullWithAWarning()
    {
        Write("Waves", """{ "$type": "EnemyWaveConfig" }""");
        var store = new ResourceStore(_root);
        using var log = new LogRecorder();

        Assert.Null(store.Load<EnemyConfig>("Waves"));

        Assert.Contains("EnemyWaveConfig", Assert.Single(log.Lines(LogLevel.Warning, _root)));
        // The mismatch above does not spoil the entry: the same path still loads under its real
        // type.
        Assert.NotNull(store.Load<EnemyWaveConfig>("Waves"));
    }

    /// <summary>
    /// Rejected are the empty path, empty segments from leading, doubled or trailing slashes, "."
    /// and ".." segments, and backslashes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/EnemyConfigs/a")]
    [InlineData("EnemyConfigs//a")]
    [InlineData("EnemyConfigs/a/")]
    [InlineData("../outside")]
    [InlineData("EnemyConfigs/./a")]
    [InlineData("EnemyConfigs\\a")]
    public void PathsOutsideTheRootOrNotSlashSeparatedAreRejected(string path)
    {
        var store = new ResourceStore(_root);

        Assert.Throws<ArgumentException>(() => store.Load<EnemyConfig>(path));
        // The empty path is skipped here because for a folder it names the root, whereas for a
        // single asset it names nothing.
        if (path.Length > 0)
            Assert.Throws<ArgumentException>(() => store.LoadAll<EnemyConfig>(path));
    }

    [Fact]
    public void TheFacadeForwardsToTheStoreInUse()
    {
        WriteEnemy("EnemyConfigs/a", "a");
        using var runtime = new Runtime();
        var store = new ResourceStore(_root);
        // Inside this namespace the bare name Resources means Engine.Tests.Resources, so the
        // static class is written out in full.
        global::Engine.Resources.Resources.Use(store);

        var loaded = global::Engine.Resources.Resources.Load<EnemyConfig>("EnemyConfigs/a");

        Assert.Same(store, global::Engine.Resources.Resources.Current);
        Assert.Same(loaded, Assert.Single(global::Engine.Resources.Resources.LoadAll<EnemyConfig>("EnemyConfigs")));
    }

    private void WriteEnemy(string path, string displayName) =>
        Write(path, $$"""{ "$type": "EnemyConfig", "displayName": "{{displayName}}" }""");

    /// <summary>
    /// Turns an asset path into a file path: slashes become the platform's separator and the
    /// store's extension is added. Parent folders are created as needed, and an existing file is
    /// overwritten.
    /// </summary>
    private void Write(string path, string contents)
    {
        var file = Path.Combine(_root, path.Replace('/', Path.DirectorySeparatorChar) + ResourceStore.FileExtension);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, contents);
    }
}
