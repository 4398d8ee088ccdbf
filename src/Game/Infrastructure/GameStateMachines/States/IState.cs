namespace Game.Infrastructure.GameStateMachines.States;

/// <summary>A state entered without arguments.</summary>
public interface IState : IExitableState
{
    void Enter();
}
