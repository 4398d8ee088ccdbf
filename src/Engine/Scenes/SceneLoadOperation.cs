namespace Engine.Scenes;

/// <summary>
/// A pending scene load; completes on the main thread in the frame the scene is built. Awaiting
/// code resumes with the frame's other continuations, after the updates, not inside the load.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public Task Task => _completion.Task;

    internal void Complete()
    {
        IsDone = true;
        _completion.TrySetResult();
    }

    internal void Fail(Exception error)
    {
        IsDone = true;
        _completion.TrySetException(error);
    }
}
