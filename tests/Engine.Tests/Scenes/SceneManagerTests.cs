/*
 * Tests scene switching through SceneManager: when a requested load takes effect, in what order
 * the old scene is torn down and the new one built, and how failures reach the caller. The
 * constructor registers two scenes and makes Game2 active, so each test starts from a loaded scene
 * with one object. Tests then request a load, step the runtime with Frame, and check the recorded
 * events, the scene's objects and the returned operation.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests : RuntimeHarness
{
    private readonly List<string> _events = new();

    public SceneManagerTests()
    {
        Scenes.Register("Lobby", _ =>
        {
            _events.Add("build Lobby");
            new GameObject("lobbyObject").AddComponent<Probe>();
        });
        Scenes.Register("Game2", _ => new GameObject("gameObject").AddComponent<Probe>());
        Scenes.SceneUnloaded += scene => _events.Add($"unloaded {scene.Name}");
        Scenes.SceneLoaded += scene => _events.Add($"loaded {scene.Name}");
        Scenes.LoadScene("Game2");
        // Drops the events of the setup load, so tests see only what they cause themselves.
        _events.Clear();
    }

    private SceneManager Scenes => Runtime.Scenes;

    [Fact]
    public void AnAsynchronousLoadBuildsTheSceneInTheNextFrameAndKeepsOnlyPersistentObjects()
    {
        var oldObject = Scenes.ActiveScene.RootObjects[0];
        var keeper = new GameObject("keeper");
        keeper.AddComponent<Probe>();
        Scenes.DontDestroyOnLoad(keeper);
        Frame();
        SceneLoadOperation? operation = null;
        // Requests the load from inside an Update, in the middle of a frame; ??= keeps a repeated
        // Update from requesting a second one.
        oldObject.GetComponent<Probe>()!.OnUpdate = _ => operation ??= Scenes.LoadSceneAsync("Lobby");
        Journal.Clear();

        Frame();
        // The frame in which the load was requested finishes with the old scene untouched.
        Assert.False(operation!.IsDone);
        Assert.Equal("Game2", Scenes.ActiveScene.Name);
        Assert.Empty(_events);

        Frame();
        Assert.True(operation.IsDone);
        Assert.True(operation.Task.IsCompletedSuccessfully);
        // The old scene is gone before the builder runs, so a builder cannot rely on its objects.
        Assert.Equal(["unloaded Game2", "build Lobby", "loaded Lobby"], _events);
        Assert.Equal("Lobby", Scenes.ActiveScene.Name);
        Assert.True(Scenes.ActiveScene.IsLoaded);
        Assert.True(oldObject.IsDestroyed);
        Assert.Equal(["gameObject.OnDisable", "gameObject.OnDestroy"], Calls("gameObject.On"));
        Assert.False(keeper.IsDestroyed);
        // One Update for each of the two frames since the journal was cleared: the switch costs a
        // persistent object no frame.
        Assert.Equal(2, Calls("keeper.Update").Count);
        // The new object goes through its whole first frame in the same frame that built it.
        Assert.Equal(["lobbyObject.Awake", "lobbyObject.OnEnable", "lobbyObject.Start", "lobbyObject.Update", "lobbyObject.LateUpdate"], FrameCalls.FindAll(c => c.StartsWith("lobbyObject")));
        Assert.Equal(["lobbyObject"], Scenes.ActiveScene.RootObjects.Select(o => o.Name));
        // The two Probes on keeper and lobbyObject.
        Assert.Equal(2, Runtime.LiveComponentCount);
    }

    [Fact]
    public void LoadingAnUnknownSceneFailsTheOperationNamingTheSceneAndKeepsTheCurrentOne()
    {
        var operation = Scenes.LoadSceneAsync("Nowhere");
        Frame();

        Assert.True(operation.IsDone);
        // GetResult rethrows the stored exception itself, not an AggregateException, so its
        // message can be checked directly.
        var error = Assert.ThrowsAny<Exception>(() => operation.Task.GetAwaiter().GetResult());
        Assert.Contains("Nowhere", error.Message);
        Assert.Equal("Game2", Scenes.ActiveScene.Name);
        Assert.Single(Scenes.ActiveScene.RootObjects);
        Assert.Contains(Errors, e => e.Contains("Nowhere"));
        // No unload event either: an unknown name is noticed before the current scene is touched.
        Assert.Empty(_events);
    }

    [Fact]
    public void ABuilderThatThrowsFailsItsOperationWithTheError()
    {
        Scenes.Register("Broken", _ => throw new InvalidOperationException("no floor"));

        var operation = Scenes.LoadSceneAsync("Broken");
        Frame();

        var error = Assert.Throws<InvalidOperationException>(() => operation.Task.GetAwaiter().GetResult());
        Assert.Equal("no floor", error.Message);
        Assert.Contains(Errors, e => e.Contains("Broken"));
    }

    [Fact]
    public void ObjectsLeftBehindWhileTheOldSceneIsTornDownGoWithIt()
    {
        // Each enemy creates another object from OnDestroy, in the middle of the teardown; those
        // must not leak into Lobby.
        for (var i = 0; i < 3; i++)
            new GameObject("enemy").AddComponent<SpawnOnDestroy>();
        // This object is made once the old scene has been torn down, so it survives into the new
        // one.
        Scenes.SceneUnloaded += _ => new GameObject("made while unloading");

        Scenes.LoadSceneAsync("Lobby");
        Frame();

        Assert.Equal(["lobbyObject", "made while unloading"], Scenes.ActiveScene.RootObjects.Select(o => o.Name).Order());
        Assert.Equal(1, Runtime.LiveComponentCount);
    }

    [Fact]
    public void ObjectsThatRecreateThemselvesDoNotStallTheLoad()
    {
        // Every destroyed copy makes another, so a teardown that repeated until nothing was left
        // would never end. The load must give up at some point and warn with the old scene's name.
        new GameObject("respawner").AddComponent<Respawner>();
        var warnings = new List<string>();
        Action<LogLevel, string> listen = (level, message) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(message);
        };
        Log.MessageLogged += listen;
        try
        {
            Scenes.LoadSceneAsync("Lobby");
            Frame();
        }
        finally
        {
            // The event is static, so a handler left behind would go on collecting messages from
            // later tests.
            Log.MessageLogged -= listen;
        }

        Assert.Equal("Lobby", Scenes.ActiveScene.Name);
        Assert.Contains(warnings, w => w.Contains("Game2"));
    }

    [Fact]
    public void AwaitingALoadResumesWithTheNewSceneActiveInsideTheFrame()
    {
        string? seen = null;
        var inFrame = false;
        // The flag is true only between the Updated and LateUpdated events, which places the
        // continuation inside that stretch of the frame.
        Runtime.Updated += () => inFrame = true;
        Runtime.LateUpdated += () => inFrame = false;
        Runtime.RunOnMainContext(async () =>
        {
            await Scenes.LoadSceneAsync("Lobby").Task;
            seen = $"{Scenes.ActiveScene.Name} {inFrame}";
        });

        Frame();

        Assert.Equal("Lobby True", seen);
    }
}
