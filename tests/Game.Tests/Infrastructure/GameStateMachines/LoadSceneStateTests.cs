/*
 * Runs LoadSceneState with the real SceneLoadService against a headless runtime, covering a load
 * with a callback, one without, and one that fails. Each test enters the state, steps frames so
 * that the load can proceed, and then looks at the active scene, the machine's current state or
 * the log. The state never leaves by itself here: only the callback moves the machine on.
 */
using Engine.Diagnostics;
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.GameStateMachines;

public sealed class LoadSceneStateTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly GameStateMachine _machine;

    public LoadSceneStateTests()
    {
        // Scenes are registered under the names of the enum members, with empty content. MainMenu
        // is left out, which is what makes the failing test fail to load.
        _headless.Runtime.Scenes.Register(nameof(SceneType.LobbyScene), _ => { });
        _headless.Runtime.Scenes.Register(nameof(SceneType.Game2), _ => { });
        var builder = new ScopeBuilder();
        builder.Register<SceneLoadService>().As<ISceneLoadService>();
        builder.Register<GameStateMachine>().AsSelf().As<IGameStateMachine>();
        builder.Register<GameStateFactory>().As<IGameStateFactory>();
        builder.Register<LoadSceneState>().AsSelf();
        builder.Register<GameLoopState>().AsSelf();
        _machine = builder.Build().Resolve<GameStateMachine>();
    }

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void TheCallbackRunsInALaterFrameOnceTheSceneIsActive()
    {
        string? sceneAtCallback = null;
        Enter(SceneType.Game2, () =>
        {
            // Records the active scene's name at the moment of the call, so a callback that ran
            // before the switch would be caught.
            sceneAtCallback = _headless.Runtime.Scenes.ActiveScene.Name;
            _machine.Enter<GameLoopState>();
        });
        // Entering the state only starts the load; the callback must not have run by the time
        // Enter returns.
        Assert.Null(sceneAtCallback);

        _headless.StepFrames(1);

        Assert.Equal("Game2", sceneAtCallback);
        Assert.Equal(typeof(GameLoopState), _machine.CurrentStateType);
    }

    [Fact]
    public void WithoutACallbackTheSceneLoadsAndTheMachineStaysInLoadSceneState()
    {
        Enter(SceneType.LobbyScene, null);

        _headless.StepFrames(2);

        Assert.Equal("LobbyScene", _headless.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(typeof(LoadSceneState), _machine.CurrentStateType);
    }

    [Fact]
    public void AFailedLoadIsLoggedAndSkipsTheCallback()
    {
        var called = false;
        Enter(SceneType.MainMenu, () => called = true);

        // Stepping must not throw: the failure ends up as an error line naming the scene, and the
        // machine stays where it was.
        _headless.StepFrames(2);

        Assert.False(called);
        Assert.Equal(typeof(LoadSceneState), _machine.CurrentStateType);
        Assert.Contains(_headless.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("MainMenu"));
    }

    /// <summary>
    /// Enters the state inside the runtime's RunOnMainContext, so the load starts there and
    /// continues as the tests step frames.
    /// </summary>
    private void Enter(SceneType scene, Action? onLoaded) =>
        _headless.Runtime.RunOnMainContext(() =>
            _machine.Enter<LoadSceneState, LoadSceneState.Payload>(new LoadSceneState.Payload(scene, onLoaded)));
}
