namespace Game.Infrastructure.Services.SceneLoadServices;

/// <summary>Loads scenes in single mode.</summary>
public interface ISceneLoadService
{
    /// <summary>Loads the scene and then invokes <paramref name="onLoaded"/>, if given, on the main thread.</summary>
    Task LoadScene(SceneType sceneType, Action? onLoaded);
}
