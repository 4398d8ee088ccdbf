using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines.States;

namespace Game.Infrastructure.GameStateMachines;

/// <summary>Hands out the project scope's instance of a state; it creates nothing itself.</summary>
public sealed class GameStateFactory : IGameStateFactory
{
    private readonly IObjectResolver _container;

    public GameStateFactory(IObjectResolver container)
    {
        _container = container;
    }

    public TState GetState<TState>() where TState : class, IExitableState => _container.Resolve<TState>();
}
