using Engine.Core;

namespace Game.Infrastructure.Services.SceneLoadServices;

/// <summary>
/// Loads a scene by the name of its <see cref="SceneType"/> member, replacing every open scene (the
/// old scene's scope ends with it), and resumes in the frame loop once the load has completed. A
/// failed load faults the task and skips the callback.
/// </summary>
public sealed class SceneLoadService : ISceneLoadService
{
    public async Task LoadScene(SceneType sceneType, Action? onLoaded)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");
        var operation = runtime.Scenes.LoadSceneAsync(sceneType.ToString());
        await operation.Task;
        onLoaded?.Invoke();
    }
}
