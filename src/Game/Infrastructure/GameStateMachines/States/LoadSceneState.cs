using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Infrastructure.GameStateMachines.States;

/// <summary>Starts loading a scene and returns at once; the payload's callback runs when the scene has loaded.</summary>
public sealed partial class LoadSceneState : IPayloadedState<LoadSceneState.Payload>
{
    private readonly ISceneLoadService _sceneLoadService;

    public LoadSceneState(ISceneLoadService sceneLoadService)
    {
        _sceneLoadService = sceneLoadService;
    }

    public void Enter(Payload payload) => _ = _sceneLoadService.LoadScene(payload.NewSceneType, payload.OnLoaded);

    public void Exit()
    {
    }
}
