using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Scenes;

/// <summary>The scenes the game loads, registered under their scene type's name.</summary>
public static class GameScenes
{
    /// <summary>The names a run can start in, in the order a player meets them.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [nameof(SceneType.Bootstrap), nameof(SceneType.LobbyScene), nameof(SceneType.Game2), GallerySceneBuilder.SceneName];

    /// <summary>The scene's own name for a name typed in any case; false for a name that is no scene.</summary>
    public static bool TryFind(string name, [NotNullWhen(true)] out string? sceneName)
    {
        sceneName = Names.FirstOrDefault(known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase));
        return sceneName != null;
    }

    internal static void Register(SceneManager scenes)
    {
        scenes.Register(nameof(SceneType.Bootstrap), BootstrapSceneBuilder.Build);
        scenes.Register(nameof(SceneType.LobbyScene), LobbySceneBuilder.Build);
        scenes.Register(nameof(SceneType.Game2), GameSceneBuilder.Build);
        scenes.Register(GallerySceneBuilder.SceneName, GallerySceneBuilder.Build);
    }
}
