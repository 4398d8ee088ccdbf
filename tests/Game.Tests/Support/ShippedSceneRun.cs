using Engine.Resources;
using Game.Infrastructure.DI;
using Game.Platform.Kelvara;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>
/// The game's own scenes and scopes on a headless runtime, with a fresh preference store and the
/// shipped resources, started in a chosen scene the way the launcher starts them.
/// </summary>
internal sealed class ShippedSceneRun : IDisposable
{
    private readonly TemporaryPreferences _preferences;

    public ShippedSceneRun()
    {
        Headless = new HeadlessRuntime();
        _preferences = new TemporaryPreferences();
        Resources.Use(new ResourceStore(ResourceStore.DefaultRootFolder));
        KelvaraSDK.Initialize(isMobile: false);
        GameScenes.Register(Headless.Runtime.Scenes);
    }

    public HeadlessRuntime Headless { get; }

    public ScopeHost? Host { get; private set; }

    public ScopeHost Start(string sceneName)
    {
        var projectInstaller = ProjectContextBuilder.Build(Headless.Runtime.Scenes);
        Headless.Runtime.Scenes.LoadScene(sceneName);
        Host = ScopeHost.Start(Headless.Runtime, projectInstaller);
        return Host;
    }

    public void Dispose()
    {
        Host?.Dispose();
        Headless.Dispose();
        _preferences.Dispose();
    }
}
