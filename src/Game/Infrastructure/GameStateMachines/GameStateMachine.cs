using Game.Infrastructure.GameStateMachines.States;

namespace Game.Infrastructure.GameStateMachines;

/// <summary>
/// Leaves the current state and enters the requested one. Entering the current state again exits
/// and re-enters the same instance; a state's entry may itself request the next transition.
/// </summary>
public sealed class GameStateMachine : IGameStateMachine
{
    private readonly IGameStateFactory _stateFactory;
    private IExitableState? _currentState;

    public GameStateMachine(IGameStateFactory stateFactory)
    {
        _stateFactory = stateFactory;
    }

    /// <summary>The type of the current state, or none before the first transition.</summary>
    public Type? CurrentStateType => _currentState?.GetType();

    public void Enter<TState>() where TState : class, IState => ChangeState<TState>().Enter();

    public void Enter<TState, TPayload>(TPayload payload) where TState : class, IPayloadedState<TPayload> =>
        ChangeState<TState>().Enter(payload);

    public void Update(float deltaTime)
    {
        if (_currentState is IUpdateState updateState)
            updateState.Update(deltaTime);
    }

    private TState ChangeState<TState>() where TState : class, IExitableState
    {
        _currentState?.Exit();
        var state = _stateFactory.GetState<TState>();
        _currentState = state;
        return state;
    }
}
