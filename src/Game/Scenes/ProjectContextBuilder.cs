using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Game.Content.Sounds;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Localization;
using Game.Platform.Firebase;
using Game.Platform.Mediation;

namespace Game.Scenes;

/// <summary>
/// The objects of the project scope: its installer, the start-up component and the assets the
/// installer refers to, under one root that survives scene loads and stays inactive until the
/// project scope has given them their collaborators.
/// </summary>
internal static class ProjectContextBuilder
{
    public const string RootName = "ProjectContext";

    /// <param name="mediation">How the local advertising mediation behaves; by default every format loads and shows.</param>
    /// <param name="firebase">Where the local analytics service writes; by default nowhere.</param>
    public static ProjectInstaller Build(SceneManager scenes, MediationSettings? mediation = null, FirebaseSettings? firebase = null)
    {
        var root = new GameObject(RootName);
        root.SetActive(false);
        var projectInitializable = new GameObject(nameof(ProjectInitializable), root.Transform).AddComponent<ProjectInitializable>();
        var installer = root.AddComponent<ProjectInstaller>();
        installer.ProjectInitializable = projectInitializable;
        installer.LocalizationTable = Resources.Load<LocalizationTable>(LocalizationTable.ResourcePath)
            ?? throw new InvalidOperationException($"LocalizationTable not found in Resources/{LocalizationTable.ResourcePath}");
        installer.GameSoundLibrary = GameSoundLibraryFactory.Create();
        installer.CasAdvertisementConfig = Resources.Load<CasAdvertisementConfig>(CasAdvertisementConfig.ResourcePath)
            ?? throw new InvalidOperationException($"CasAdvertisementConfig not found in Resources/{CasAdvertisementConfig.ResourcePath}");
        installer.MobileAds = new MobileAds(mediation ?? new MediationSettings());
        installer.FirebaseApp = new FirebaseApp(firebase ?? new FirebaseSettings());
        scenes.DontDestroyOnLoad(root);
        return installer;
    }
}
