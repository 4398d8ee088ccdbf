namespace Game.Infrastructure.GameStateMachines.States;

/// <summary>A state entered with a payload.</summary>
public interface IPayloadedState<in TPayload> : IExitableState
{
    void Enter(TPayload payload);
}
