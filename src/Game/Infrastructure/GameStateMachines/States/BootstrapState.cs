/*
 * Calls LoadAll before requesting the scene load, so an exception there keeps the lobby from
 * loading.
 */
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.StaticDataServices;

namespace Game.Infrastructure.GameStateMachines.States;

/// <summary>Start-up: loads all configuration, then loads the lobby, whose arrival enters <see cref="LobbyState"/>.</summary>
public sealed class BootstrapState : IState
{
    private readonly IGameStateMachine _gameStateMachine;
    private readonly IStaticDataService _staticDataService;

    public BootstrapState(IGameStateMachine gameStateMachine, IStaticDataService staticDataService)
    {
        _gameStateMachine = gameStateMachine;
        _staticDataService = staticDataService;
    }

    public void Enter()
    {
        _staticDataService.LoadAll();
        // This transition is requested from inside the machine's own Enter call; the machine
        // already holds this state as current, so it calls Exit here before LoadSceneState is
        // entered.
        _gameStateMachine.Enter<LoadSceneState, LoadSceneState.Payload>(
            new LoadSceneState.Payload(SceneType.LobbyScene, _gameStateMachine.Enter<LobbyState>));
    }

    public void Exit()
    {
    }
}
