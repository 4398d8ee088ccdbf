using Engine.Core;
using Engine.Scenes;

namespace Game.Scenes;

/// <summary>The start-up scene; the project's objects are made by the launcher, so it has no installer.</summary>
internal static partial class BootstrapSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new GameObject(scene.Name);
        BuildContent(root.Transform);
    }

    /// <summary>The scene's visible content, built under its root.</summary>
    static partial void BuildContent(Transform root);
}
