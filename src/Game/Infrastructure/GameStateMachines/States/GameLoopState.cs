using Engine.Diagnostics;

namespace Game.Infrastructure.GameStateMachines.States;

/// <summary>A run is being played.</summary>
public sealed class GameLoopState : IState
{
    public void Enter() => Log.Info("Game Loop State");

    public void Exit()
    {
    }
}
