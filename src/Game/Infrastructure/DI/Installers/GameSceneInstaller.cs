using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.InputService;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the run scene's scope.</summary>
public sealed class GameSceneInstaller : ScopeInstaller
{
    private GameSceneInitializer? _sceneInitializer;

    public override void Install(ScopeBuilder builder)
    {
        builder.Register<GameplayInputBlocker>().AsSelf();
        builder.RegisterInstance(Required(_sceneInitializer, "_sceneInitializer")).AsSelf().AsImplementedInterfaces();
        builder.Register<RootSpawnContainerProvider>().AsSelf().As<IRootSpawnContainerProvider>();
    }

    internal void SetSceneInitializer(GameSceneInitializer sceneInitializer) => _sceneInitializer = sceneInitializer;
}
