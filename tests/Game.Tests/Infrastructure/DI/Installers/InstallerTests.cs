using Engine.Core;
using Engine.Scenes;
using Game.Infrastructure.DI;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Scenes;

namespace Game.Tests.Infrastructure.DI.Installers;

public class InstallerTests
{
    [Fact]
    public void TheProjectScopeSuppliesEveryStateAndServiceUnderItsOwnTypeAndItsInterface()
    {
        var scope = BuildProjectScope();

        Assert.Same(scope.Resolve<GameStateMachine>(), scope.Resolve<IGameStateMachine>());
        Assert.Same(scope.Resolve<GameStateFactory>(), scope.Resolve<IGameStateFactory>());
        Assert.Same(scope.Resolve<CameraProvider>(), scope.Resolve<ICameraProvider>());
        Assert.Same(scope.Resolve<PlayerProvider>(), scope.Resolve<IPlayerProvider>());
        Assert.Same(scope.Resolve<RaycastService>(), scope.Resolve<IRaycastService>());
        Assert.Same(scope.Resolve<SceneLoadService>(), scope.Resolve<ISceneLoadService>());
        Assert.Same(scope.Resolve<StaticDataService>(), scope.Resolve<IStaticDataService>());
        Assert.Same(scope.Resolve<LoadSceneState>(), scope.Resolve<IPayloadedState<LoadSceneState.Payload>>());
        var factory = scope.Resolve<IGameStateFactory>();
        Assert.Same(scope.Resolve<BootstrapState>(), factory.GetState<BootstrapState>());
        Assert.Same(scope.Resolve<MainMenuState>(), factory.GetState<MainMenuState>());
        Assert.Same(scope.Resolve<LobbyState>(), factory.GetState<LobbyState>());
        Assert.Same(scope.Resolve<GameLoopState>(), factory.GetState<GameLoopState>());
        Assert.NotNull(scope.Resolve<ProjectInitializable>());
    }

    [Theory]
    [InlineData(typeof(LobbySceneInstaller))]
    [InlineData(typeof(GameSceneInstaller))]
    [InlineData(typeof(ProjectInstaller))]
    public void AnInstallerWithoutItsRequiredReferenceNamesIt(Type installerType)
    {
        var installer = (ScopeInstaller)new GameObject("Installer").AddComponent(installerType);

        var error = Assert.Throws<InvalidOperationException>(() => installer.Install(new ScopeBuilder()));

        var field = installerType == typeof(ProjectInstaller) ? "_projectInitializable" : "_sceneInitializer";
        Assert.Equal($"{installerType.Name} needs its {field} reference.", error.Message);
    }

    private static Scope BuildProjectScope()
    {
        var installer = ProjectContextBuilder.Build(new SceneManager());
        var builder = new ScopeBuilder();
        installer.Install(builder);
        return builder.Build();
    }
}
