namespace Game.Infrastructure.GameStateMachines.States;

/// <summary>A state that wants the frame time while it is current.</summary>
public interface IUpdateState
{
    void Update(float deltaTime);
}
