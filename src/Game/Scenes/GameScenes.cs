using Engine.Scenes;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Scenes;

/// <summary>The scenes the game loads, registered under their scene type's name.</summary>
internal static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(nameof(SceneType.Bootstrap), BootstrapSceneBuilder.Build);
        scenes.Register(nameof(SceneType.LobbyScene), LobbySceneBuilder.Build);
        scenes.Register(nameof(SceneType.Game2), GameSceneBuilder.Build);
        scenes.Register(GallerySceneBuilder.SceneName, GallerySceneBuilder.Build);
    }
}
