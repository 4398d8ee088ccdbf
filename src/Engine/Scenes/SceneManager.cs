using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// Builds scenes by name from registered builders. Loading is single mode: the old scene's objects
/// are destroyed (except those marked to survive loads) before the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Queue<SceneLoadOperation> _pending = new();
    private int _nextHandle = 1;

    public SceneManager()
    {
        PersistentScene = new Scene(PersistentSceneName, 0) { IsLoaded = true };
        ActiveScene = new Scene(string.Empty, _nextHandle++) { IsLoaded = true };
    }

    /// <summary>Raised after a scene was built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public bool IsLoading => _pending.Count > 0;

    public void Register(string sceneName, Action<Scene> builder) => _builders[sceneName] = builder;

    public bool HasScene(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        if (root.Scene != PersistentScene)
            root.MoveToScene(PersistentScene);
    }

    /// <summary>Replaces the active scene now (used for the first scene at start-up).</summary>
    public void LoadScene(string sceneName)
    {
        if (!_builders.TryGetValue(sceneName, out var builder))
            throw new ArgumentException($"Scene '{sceneName}' couldn't be loaded because it has not been added to the build.", nameof(sceneName));
        Replace(sceneName, builder);
    }

    /// <summary>Starts loading a scene; the scene is built at the start of the next frame.</summary>
    public SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        var operation = new SceneLoadOperation(sceneName);
        _pending.Enqueue(operation);
        return operation;
    }

    internal void ProcessPendingLoads()
    {
        while (_pending.Count > 0)
        {
            var operation = _pending.Dequeue();
            if (!_builders.TryGetValue(operation.SceneName, out var builder))
            {
                var error = new ArgumentException($"Scene '{operation.SceneName}' couldn't be loaded because it has not been added to the build.");
                Log.Error(error.Message);
                operation.Fail(error);
                continue;
            }

            try
            {
                Replace(operation.SceneName, builder);
                operation.Complete();
            }
            catch (Exception error)
            {
                Log.Exception(error, $"Loading scene {operation.SceneName} failed");
                operation.Fail(error);
            }
        }
    }

    /// <summary>
    /// Tears the old scene down, then builds the new one. The new scene is active from the moment
    /// the old one is gone, so objects made by unload listeners belong to it, not to a dead scene.
    /// </summary>
    private void Replace(string sceneName, Action<Scene> builder)
    {
        var old = ActiveScene;
        old.DestroyAll();
        old.IsLoaded = false;
        var scene = new Scene(sceneName, _nextHandle++);
        ActiveScene = scene;
        SceneUnloaded?.Invoke(old);

        builder(scene);
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene);
    }
}
