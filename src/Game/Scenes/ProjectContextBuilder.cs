using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.GameStateMachines;
using Game.Localization;

namespace Game.Scenes;

/// <summary>
/// The objects of the project scope: its installer, the start-up component and the assets the
/// installer refers to, under one root that survives scene loads and stays inactive until the
/// project scope has given them their collaborators.
/// </summary>
internal static class ProjectContextBuilder
{
    public const string RootName = "ProjectContext";

    public static ProjectInstaller Build(SceneManager scenes)
    {
        var root = new GameObject(RootName);
        root.SetActive(false);
        var projectInitializable = new GameObject(nameof(ProjectInitializable), root.Transform).AddComponent<ProjectInitializable>();
        var installer = root.AddComponent<ProjectInstaller>();
        installer.ProjectInitializable = projectInitializable;
        installer.LocalizationTable = Resources.Load<LocalizationTable>(LocalizationTable.ResourcePath)
            ?? throw new InvalidOperationException($"LocalizationTable not found in Resources/{LocalizationTable.ResourcePath}");
        scenes.DontDestroyOnLoad(root);
        return installer;
    }
}
