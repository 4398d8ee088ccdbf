using Game.Infrastructure.GameStateMachines.States;

namespace Game.Infrastructure.GameStateMachines;

/// <summary>Supplies the single instance of a state.</summary>
public interface IGameStateFactory
{
    TState GetState<TState>() where TState : class, IExitableState;
}
