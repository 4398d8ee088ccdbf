using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.InputService;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the lobby scene's scope.</summary>
public sealed class LobbySceneInstaller : ScopeInstaller
{
    private LobbySceneInitializer? _sceneInitializer;

    public override void Install(ScopeBuilder builder)
    {
        builder.Register<GameplayInputBlocker>().AsSelf();
        builder.RegisterInstance(Required(_sceneInitializer, "_sceneInitializer")).AsSelf().AsImplementedInterfaces();
    }

    internal void SetSceneInitializer(LobbySceneInitializer sceneInitializer) => _sceneInitializer = sceneInitializer;
}
