using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Infrastructure.GameStateMachines.States;

public sealed partial class LoadSceneState
{
    /// <summary>The scene to load and what to do once it has loaded (may be nothing).</summary>
    public readonly record struct Payload
    {
        public Payload(SceneType newSceneType, Action? onLoaded)
        {
            OnLoaded = onLoaded;
            NewSceneType = newSceneType;
        }

        public Action? OnLoaded { get; }

        public SceneType NewSceneType { get; }
    }
}
