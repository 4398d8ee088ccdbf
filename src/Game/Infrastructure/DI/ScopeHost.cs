using Engine.Core;
using Engine.Scenes;

namespace Game.Infrastructure.DI;

/// <summary>
/// Keeps the project scope for the whole run and one scope for the loaded scene, if the scene has
/// an installer: built when the scene loads, ended when it unloads. Ticks both every frame, the
/// project scope first.
/// </summary>
public sealed class ScopeHost : IDisposable
{
    private readonly Runtime _runtime;
    private Scope? _sceneScope;
    private Scene? _sceneScopeScene;
    private bool _disposed;

    private ScopeHost(Runtime runtime, Scope projectScope)
    {
        _runtime = runtime;
        ProjectScope = projectScope;
    }

    public Scope ProjectScope { get; }

    /// <summary>The loaded scene's scope, or none when that scene has no installer.</summary>
    public Scope? SceneScope => _sceneScope;

    /// <summary>
    /// Starts the project scope from its installer's objects, then the scope of the scene that is
    /// already open, and follows the scene loads from then on.
    /// </summary>
    public static ScopeHost Start(Runtime runtime, ScopeInstaller projectInstaller)
    {
        ScopeHost? host = null;
        runtime.RunOnMainContext(() =>
        {
            var projectRoot = projectInstaller.Transform.Root.GameObject;
            host = new ScopeHost(runtime, InstallerScope.Start(projectInstaller, null, [projectRoot]));
            host.StartSceneScope(runtime.Scenes.ActiveScene);
        });

        runtime.Scenes.SceneLoaded += host!.StartSceneScope;
        runtime.Scenes.SceneUnloaded += host.EndSceneScope;
        runtime.Updated += host.Tick;
        return host;
    }

    /// <summary>Ends the scene scope, then the project scope.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _runtime.Scenes.SceneLoaded -= StartSceneScope;
        _runtime.Scenes.SceneUnloaded -= EndSceneScope;
        _runtime.Updated -= Tick;
        _sceneScope?.Dispose();
        _sceneScope = null;
        ProjectScope.Dispose();
    }

    /// <summary>A scene whose scope cannot start (its configuration is missing, say) cannot be played: the run ends on that error.</summary>
    private void StartSceneScope(Scene scene)
    {
        var installer = scene.FindComponent<ScopeInstaller>();
        if (installer == null)
            return;
        try
        {
            _sceneScope = InstallerScope.Start(installer, ProjectScope, scene.RootObjects);
        }
        catch (Exception error)
        {
            _runtime.Fail(error);
            throw;
        }

        _sceneScopeScene = scene;
    }

    private void EndSceneScope(Scene scene)
    {
        if (scene != _sceneScopeScene)
            return;
        _sceneScope?.Dispose();
        _sceneScope = null;
        _sceneScopeScene = null;
    }

    private void Tick()
    {
        ProjectScope.Tick();
        _sceneScope?.Tick();
    }
}
