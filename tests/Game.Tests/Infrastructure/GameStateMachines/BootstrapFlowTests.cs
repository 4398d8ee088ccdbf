/*
 * Follows the start-up path from BootstrapState through LoadSceneState to LobbyState, using the
 * real state machine, states and static data service. Two doubles make the path observable: one
 * counts resource requests, the other records scene loads without performing them. The test
 * invokes the recorded callback itself, which lets it check the machine both before and after the
 * scene arrives.
 */
using Engine.Resources;
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Tests.Infrastructure.Services.StaticDataServices;

namespace Game.Tests.Infrastructure.GameStateMachines;

public class BootstrapFlowTests
{
    private readonly CountingResourceLoader _resources = new(new ResourceStore(ResourceStore.DefaultRootFolder));
    private readonly RecordingSceneLoadService _sceneLoads = new();
    private readonly GameStateMachine _machine;

    public BootstrapFlowTests()
    {
        var builder = new ScopeBuilder();
        builder.RegisterInstance(new StaticDataService(_resources)).As<IStaticDataService>();
        builder.RegisterInstance(_sceneLoads).As<ISceneLoadService>();
        builder.Register<GameStateMachine>().AsSelf().As<IGameStateMachine>();
        builder.Register<GameStateFactory>().As<IGameStateFactory>();
        builder.Register<BootstrapState>().AsSelf();
        builder.Register<LoadSceneState>().AsSelf();
        builder.Register<LobbyState>().AsSelf();
        // The states are registered by class, so the factory can supply them when the machine
        // enters them.
        _machine = builder.Build().Resolve<GameStateMachine>();
    }

    [Fact]
    public void BootstrapLoadsAllConfigurationOnceThenLoadsTheLobbyAndEntersLobbyStateWhenItArrives()
    {
        _machine.Enter<BootstrapState>();

        Assert.Equal(6, _resources.Requests.Count);
        // Six different resources, each requested once; a repeated load would raise a count above
        // 1.
        Assert.All(_resources.Requests.Values, count => Assert.Equal(1, count));
        var (scene, onLoaded) = Assert.Single(_sceneLoads.Requests);
        Assert.Equal(SceneType.LobbyScene, scene);
        // Entering bootstrap has already moved the machine on, and it waits here because the
        // recorder has not run the callback.
        Assert.Equal(typeof(LoadSceneState), _machine.CurrentStateType);

        onLoaded!.Invoke();

        Assert.Equal(typeof(LobbyState), _machine.CurrentStateType);
    }

    private sealed class RecordingSceneLoadService : ISceneLoadService
    {
        public List<(SceneType Scene, Action? OnLoaded)> Requests { get; } = new();

        public Task LoadScene(SceneType sceneType, Action? onLoaded)
        {
            Requests.Add((sceneType, onLoaded));
            // The task is already complete, yet the callback stays uncalled, so completion alone
            // must not move the machine to the lobby.
            return Task.CompletedTask;
        }
    }
}
