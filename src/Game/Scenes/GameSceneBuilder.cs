using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.EnemySpawnServices;

namespace Game.Scenes;

/// <summary>
/// The run scene's composition: its installer with the assets it refers to, its initializer and the
/// root that spawned objects gather under, all under one root that stays inactive until the scene
/// scope has given every component its collaborators.
/// </summary>
internal static partial class GameSceneBuilder
{
    public const string RootSpawnableContainerName = "RootSpawnableContainer";
    public const string EnemyWaveScalingConfigPath = "EnemyConfigs/EnemyWaveScalingConfig";

    public static void Build(Scene scene)
    {
        var root = new GameObject(scene.Name);
        root.SetActive(false);
        var initializer = new GameObject(nameof(GameSceneInitializer), root.Transform).AddComponent<GameSceneInitializer>();
        var installer = new GameObject(nameof(GameSceneInstaller), root.Transform).AddComponent<GameSceneInstaller>();
        installer.SceneInitializer = initializer;
        installer.EnemyWaveScalingConfig = Resources.Load<EnemyWaveScalingConfig>(EnemyWaveScalingConfigPath)
            ?? throw new InvalidOperationException($"EnemyWaveScalingConfig not found in Resources/{EnemyWaveScalingConfigPath}");
        var spawnContainer = new GameObject(RootSpawnableContainerName, root.Transform);
        initializer.RootSpawnableContainer = spawnContainer.Transform;
        BuildContent(root.Transform, installer, initializer);
    }

    /// <summary>The scene's visible content, built under its root, and the references it gives the installer and initializer.</summary>
    static partial void BuildContent(Transform root, GameSceneInstaller installer, GameSceneInitializer initializer);
}
