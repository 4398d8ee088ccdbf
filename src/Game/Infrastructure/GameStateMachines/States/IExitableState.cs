namespace Game.Infrastructure.GameStateMachines.States;

/// <summary>A state of the game state machine; every state can be left.</summary>
public interface IExitableState
{
    void Exit();
}
