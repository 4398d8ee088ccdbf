using Engine.Core;
using Engine.Scenes;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;

namespace Game.Scenes;

/// <summary>
/// The lobby's composition: its installer and initializer under one root that stays inactive until
/// the scene scope has given every component its collaborators.
/// </summary>
internal static partial class LobbySceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new GameObject(scene.Name);
        root.SetActive(false);
        var initializer = new GameObject(nameof(LobbySceneInitializer), root.Transform).AddComponent<LobbySceneInitializer>();
        var installer = new GameObject(nameof(LobbySceneInstaller), root.Transform).AddComponent<LobbySceneInstaller>();
        installer.SceneInitializer = initializer;
        BuildContent(root.Transform, installer, initializer);
    }

    /// <summary>The scene's visible content, built under its root, and the references it gives the installer and initializer.</summary>
    static partial void BuildContent(Transform root, LobbySceneInstaller installer, LobbySceneInitializer initializer);
}
