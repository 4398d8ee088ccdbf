using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Navigation.Queries;
using Engine.Persistence;
using Engine.Scenes;
using Engine.UI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Visuals;

namespace Game.Tests.Support;

/// <summary>
/// Plays a shipped scene headless the way the launcher starts it, with a fresh preference store,
/// and offers the steps a scene test tells its story with: find a label or the one component of a
/// kind, the live enemies, kill them, hold a key, wait for something to happen.
/// </summary>
internal sealed class SceneDriver : IDisposable
{
    private const float LethalDamage = 100000f;

    private readonly HeadlessRuntime _headless = new();
    private readonly TemporaryPreferences _preferences = new();
    private readonly List<Enemy> _enemies = new();
    private ScopeHost? _scopes;

    public Runtime Runtime => _headless.Runtime;

    public InputState Input => Runtime.Input;

    public Scene Scene => Runtime.Scenes.ActiveScene;

    /// <summary>The game time since the launch.</summary>
    public double Time => Runtime.Time.Time;

    public Scope ProjectScope => Scopes.ProjectScope;

    public Scope SceneScope => Scopes.SceneScope ?? throw new InvalidOperationException($"{Scene.Name} has no scene scope yet; step a frame first.");

    /// <summary>The fresh data folder of the run, where its preferences live.</summary>
    public string DataFolder => _preferences.Folder;

    /// <summary>The log lines written since the driver was made.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _headless.Lines;

    private ScopeHost Scopes => _scopes ?? throw new InvalidOperationException("Start a scene first.");

    /// <summary>Launches the game in the scene; no frame has run yet when this returns.</summary>
    public SceneDriver Start(SceneType scene, bool mobile = false) =>
        Launch(new GameLaunchOptions { StartScene = scene.ToString(), Headless = true, Mobile = mobile });

    /// <summary>Launches the game as the desktop does with these options; no frame has run yet when this returns.</summary>
    public SceneDriver Launch(GameLaunchOptions options)
    {
        _scopes = GameLauncher.Launch(Runtime, options);
        return this;
    }

    /// <summary>Asks for another scene the way the game does, then runs the frame that loads it.</summary>
    public void Load(SceneType scene)
    {
        Runtime.Scenes.LoadSceneAsync(scene.ToString());
        Step();
    }

    /// <summary>Runs whole frames, calling <paramref name="afterEachFrame"/> once each has ended.</summary>
    public void Step(int frames = 1, Action? afterEachFrame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            _headless.StepFrames(1);
            afterEachFrame?.Invoke();
        }
    }

    /// <summary>Holds the key down for the frames, then lets it go.</summary>
    public void Hold(Key key, int frames)
    {
        Input.SetKey(key, true);
        Step(frames);
        Input.SetKey(key, false);
    }

    /// <summary>
    /// Runs frames until the condition holds, checking before each one, and fails with the
    /// expectation when it still does not after <paramref name="maxFrames"/> frames.
    /// </summary>
    public void WaitUntil(Func<bool> condition, int maxFrames, string expectation)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
            Step();
        Assert.True(condition(), $"{expectation}: not within {maxFrames} frames");
    }

    /// <summary>The scene's one label of that name, shown or hidden.</summary>
    public TextLabel Label(string name) => Single<TextLabel>(label => label.Name == name);

    /// <summary>The player's character model; the lobby's bots wear the same model.</summary>
    public PlayerCharacterModel PlayerModel() => Single<PlayerSkinApplierView>().GetComponent<PlayerCharacterModel>()!;

    /// <summary>The scene's one component of the type, on an active object or not.</summary>
    public T Single<T>() where T : Component => Single<T>(_ => true);

    public T Single<T>(Func<T, bool> predicate) where T : Component =>
        Scene.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true))
            .Single(predicate);

    /// <summary>The enemies in play: on an active object and not dead.</summary>
    public List<Enemy> LiveEnemies()
    {
        Scene.FindComponents(_enemies);
        return _enemies.Where(enemy => enemy.GameObject.ActiveSelf && !enemy.IsDead).ToList();
    }

    /// <summary>Deals every live enemy a blow no enemy survives, inside the frame loop's context; returns the ones killed.</summary>
    public List<Enemy> KillAll()
    {
        var live = LiveEnemies();
        Runtime.RunOnMainContext(() =>
        {
            foreach (var enemy in live)
                enemy.TakeDamage(LethalDamage);
        });
        return live;
    }

    /// <summary>Ends the run as the host does when it stops; the log lines stay readable.</summary>
    public void Shutdown() => _headless.Dispose();

    /// <summary>Reads the preference file again, as the next launch would.</summary>
    public PreferenceStore ReopenPreferences() => _preferences.Reopen();

    public void AssertNoErrors() => Assert.DoesNotContain(Lines, line => line.Level == LogLevel.Error);

    /// <summary>Shuts the run down (which ends its scopes) and drops the navigation data its arena baked.</summary>
    public void Dispose()
    {
        _headless.Dispose();
        _preferences.Dispose();
        NavMesh.RemoveAllNavMeshData();
    }
}
