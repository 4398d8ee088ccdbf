/*
 * Runs ScopeHost against real scene loads in a headless runtime and checks when scopes begin, tick
 * and end. The constructor registers three scenes, and each test calls Start to load one of them
 * and start the host over a project installer. While a scene is built, its main camera and a Probe
 * component are recorded under the scene's name, so that tests can compare them with what the
 * scopes supply. A change of scene is requested asynchronously and takes effect only when frames
 * are stepped.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Game.Infrastructure.DI;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.InputService;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Player.Cameras;
using Game.Player.Movement;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.DI;

public sealed class ScopeHostTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly TemporaryPreferences _preferences = new();
    private readonly Dictionary<string, GameObject> _cameras = new();
    private readonly Dictionary<string, Probe> _probes = new();
    private ScopeHost? _host;

    public ScopeHostTests()
    {
        Resources.Use(new ResourceStore(ResourceStore.DefaultRootFolder));
        var scenes = _headless.Runtime.Scenes;
        scenes.Register("LobbyScene", scene =>
        {
            LobbySceneBuilder.Build(scene);
            var root = scene.RootObjects[0].Transform;
            // This must come before AddPlayer, which looks up the lobby camera in the dictionary
            // filled here; in the other order that lookup would throw.
            RecordCameraAndAddProbe(scene, root);
            AddPlayer(root);
        });
        scenes.Register("Game2", scene =>
        {
            GameSceneBuilder.Build(scene);
            RecordCameraAndAddProbe(scene, scene.RootObjects[0].Transform);
        });
        // This scene holds nothing but an installer, so its scope has a single service whose ticks
        // can be counted.
        scenes.Register("Ticking", scene => new GameObject("Root").AddComponent<TickingInstaller>());
    }

    /// <summary>
    /// Readable only after Start has set the host; it is still read after the host's disposal in
    /// the last test.
    /// </summary>
    private Scope ProjectScope => _host!.ProjectScope;

    public void Dispose()
    {
        // The host goes first, while the runtime it was started on still exists. It is null if a
        // test fails before Start has finished.
        _host?.Dispose();
        _headless.Dispose();
        _preferences.Dispose();
    }

    [Fact]
    public void TheLobbyScopeConstructsItsComponentsBeforeTheyWakeAndItsInitializerFillsTheProviders()
    {
        Start("LobbyScene");

        var probe = _probes["LobbyScene"];
        // Non-null only if Construct ran before Awake, because the probe copies its field at that
        // moment.
        Assert.NotNull(probe.BlockerAtAwake);
        Assert.Same(_host!.SceneScope!.Resolve<GameplayInputBlocker>(), probe.BlockerAtAwake);
        Assert.Same(_cameras["LobbyScene"], ProjectScope.Resolve<ICameraProvider>().Camera.GameObject);
        Assert.Equal("Player", ProjectScope.Resolve<IPlayerProvider>().PlayerTransform.Name);
    }

    [Fact]
    public void LoadingTheRunEndsTheLobbyScopeAndStartsTheRunScopeOverTheSameProjectScope()
    {
        Start("LobbyScene");
        // Kept in a local because the host's SceneScope property refers to the run's scope once
        // the next scene has loaded.
        var lobbyScope = _host!.SceneScope!;
        var lobbyBlocker = lobbyScope.Resolve<GameplayInputBlocker>();

        _headless.Runtime.Scenes.LoadSceneAsync("Game2");
        // The load was only requested above; this one frame must be enough to end the old scope
        // and start the new one.
        _headless.StepFrames(1);

        var runScope = _host.SceneScope!;
        Assert.True(lobbyScope.IsDisposed);
        Assert.NotSame(lobbyBlocker, runScope.Resolve<GameplayInputBlocker>());
        // The provider is one project-wide object seen through both scopes, but its content is
        // replaced: it now has to hold the Game2 camera, not the lobby's.
        Assert.Same(ProjectScope.Resolve<ICameraProvider>(), runScope.Resolve<ICameraProvider>());
        Assert.Same(_cameras["Game2"], ProjectScope.Resolve<ICameraProvider>().Camera.GameObject);
        Assert.Equal(GameSceneBuilder.RootSpawnableContainerName, runScope.Resolve<IRootSpawnContainerProvider>().RootSpawnContainer.Name);
        // The spawn container belongs to the scene, so its provider must be registered in the
        // scene scope and stay out of reach of the longer-lived project scope.
        Assert.False(ProjectScope.TryResolve<IRootSpawnContainerProvider>(out _));
    }

    [Fact]
    public void TheSceneScopeIsTickedEveryFrameUntilItsSceneUnloads()
    {
        Start("Ticking");
        var tickable = _host!.SceneScope!.Resolve<CountingTickable>();

        _headless.StepFrames(2);
        _headless.Runtime.Scenes.LoadSceneAsync("Game2");
        _headless.StepFrames(2);

        // Four frames pass in all, two before the load request and two after it. The total stays
        // at 2, so the ending scope gets no tick even in the frame that switches scenes.
        Assert.Equal(2, tickable.Ticks);
        Assert.True(tickable.Disposed);
    }

    [Fact]
    public void EndingTheHostEndsBothScopes()
    {
        Start("Game2");
        // Taken before disposal, so the check below concerns the scope that was live, whatever the
        // property returns afterwards.
        var sceneScope = _host!.SceneScope!;

        _host.Dispose();

        Assert.True(sceneScope.IsDisposed);
        Assert.True(ProjectScope.IsDisposed);
    }

    private void Start(string sceneName)
    {
        var projectInstaller = ProjectContextBuilder.Build(_headless.Runtime.Scenes);
        // The first scene is loaded before the host starts, so the host has to pick up a scene
        // that is already requested; later loads reach it while it is running.
        _headless.Runtime.Scenes.LoadScene(sceneName);
        _host = ScopeHost.Start(_headless.Runtime, projectInstaller);
    }

    private void RecordCameraAndAddProbe(Scene scene, Transform root)
    {
        // Single throws unless exactly one camera carries the main tag, so a scene built with none
        // or two fails here instead of giving a misleading comparison later.
        _cameras[scene.Name] = root.GameObject.GetComponentsInChildren<Camera>(includeInactive: true)
            .Single(camera => camera.GameObject.CompareTag(Camera.MainCameraTag)).GameObject;
        _probes[scene.Name] = new GameObject("Probe", root).AddComponent<Probe>();
    }

    private void AddPlayer(Transform root)
    {
        // Supplies the references that the lobby's installer and initializer take from the scene:
        // the installer gets the player and the camera view, the initializer the same player. The
        // object's name, "Player", is what the first test reads back through the player provider.
        var player = new GameObject("Player", root).AddComponent<PlayerMovement>();
        var cameraView = _cameras["LobbyScene"].AddComponent<PlayerCameraOrbitView>();
        cameraView.Config = new PlayerCameraConfig();
        cameraView.Target = player.Transform;
        var installer = root.GameObject.GetComponentInChildren<LobbySceneInstaller>(includeInactive: true)!;
        installer.PlayerMovement = player;
        installer.PlayerCameraOrbitView = cameraView;
        root.GameObject.GetComponentInChildren<LobbySceneInitializer>(includeInactive: true)!.Player = player;
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Construct writes this field and Awake copies it to the public property, so the property
        /// stays null if waking comes first.
        /// </summary>
        private GameplayInputBlocker? _blocker;

        public GameplayInputBlocker? BlockerAtAwake { get; private set; }

        public void Construct(GameplayInputBlocker blocker) => _blocker = blocker;

        protected override void Awake() => BlockerAtAwake = _blocker;
    }

    private sealed class CountingTickable : ITickable, IDisposable
    {
        public int Ticks { get; private set; }

        public bool Disposed { get; private set; }

        public void Tick() => Ticks++;

        public void Dispose() => Disposed = true;
    }

    private sealed class TickingInstaller : ScopeInstaller
    {
        /// <summary>
        /// AsSelf lets the test resolve the counter by its class, while the interfaces are what
        /// expose it to the scope for ticking and disposal.
        /// </summary>
        public override void Install(ScopeBuilder builder) => builder.Register<CountingTickable>().AsSelf().AsImplementedInterfaces();
    }
}
