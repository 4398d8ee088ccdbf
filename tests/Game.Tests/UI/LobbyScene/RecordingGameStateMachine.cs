using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;

namespace Game.Tests.UI.LobbyScene;

/// <summary>A state machine that only records the states it was asked to enter.</summary>
internal sealed class RecordingGameStateMachine : IGameStateMachine
{
    public List<Type> Entered { get; } = new();

    public void Enter<TState>() where TState : class, IState => Entered.Add(typeof(TState));

    public void Enter<TState, TPayload>(TPayload payload) where TState : class, IPayloadedState<TPayload> => Entered.Add(typeof(TState));

    public void Update(float deltaTime)
    {
    }
}
