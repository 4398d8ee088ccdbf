using Engine.Diagnostics;

namespace Game.Infrastructure.GameStateMachines.States;

/// <summary>The player is in the lobby; the start-game flow leaves it.</summary>
public sealed class LobbyState : IState
{
    public void Enter()
    {
    }

    public void Exit() => Log.Info("Lobby State");
}
