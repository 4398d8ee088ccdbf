namespace Game.Infrastructure.GameStateMachines.States;

/// <summary>A main menu the game does not have; registered, but no flow enters it.</summary>
public sealed class MainMenuState : IState
{
    public void Enter() => throw new NotImplementedException("The game has no main menu.");

    public void Exit() => throw new NotImplementedException("The game has no main menu.");
}
