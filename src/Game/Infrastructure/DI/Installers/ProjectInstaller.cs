using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.StaticDataServices;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the project scope, which lives for the whole run and which every scene scope falls back to.</summary>
public sealed class ProjectInstaller : ScopeInstaller
{
    private ProjectInitializable? _projectInitializable;

    public override void Install(ScopeBuilder builder)
    {
        RegisterServices(builder);
        RegisterStateMachine(builder);
    }

    internal void SetProjectInitializable(ProjectInitializable projectInitializable) => _projectInitializable = projectInitializable;

    private void RegisterServices(ScopeBuilder builder)
    {
        builder.RegisterInstance(Required(_projectInitializable, "_projectInitializable")).AsSelf().AsImplementedInterfaces();
        builder.Register<CameraProvider>().AsSelf().As<ICameraProvider>();
        builder.Register<PlayerProvider>().AsSelf().As<IPlayerProvider>();
        builder.Register<RaycastService>().AsSelf().As<IRaycastService>();
        builder.Register<SceneLoadService>().AsSelf().As<ISceneLoadService>();
        builder.Register<StaticDataService>().AsSelf().As<IStaticDataService>();
    }

    private static void RegisterStateMachine(ScopeBuilder builder)
    {
        builder.Register<GameStateMachine>().AsSelf().As<IGameStateMachine>();
        builder.Register<GameStateFactory>().AsSelf().As<IGameStateFactory>();
        builder.Register<BootstrapState>().AsSelf().As<IState>().As<IExitableState>();
        builder.Register<MainMenuState>().AsSelf().As<IState>().As<IExitableState>();
        builder.Register<LoadSceneState>().AsSelf().As<IPayloadedState<LoadSceneState.Payload>>().As<IExitableState>();
        builder.Register<LobbyState>().AsSelf().As<IState>().As<IExitableState>();
        builder.Register<GameLoopState>().AsSelf().As<IState>().As<IExitableState>();
    }
}
