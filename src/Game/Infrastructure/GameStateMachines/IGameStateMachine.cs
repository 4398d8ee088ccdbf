using Game.Infrastructure.GameStateMachines.States;

namespace Game.Infrastructure.GameStateMachines;

/// <summary>The application's state: which flow (bootstrap, scene loading, lobby, run) is current.</summary>
public interface IGameStateMachine
{
    void Enter<TState>() where TState : class, IState;

    void Enter<TState, TPayload>(TPayload payload) where TState : class, IPayloadedState<TPayload>;

    void Update(float deltaTime);
}
