using Engine.Core;
using Engine.Timing;
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Infrastructure.GameStateMachines;

/// <summary>
/// Starts the game state machine when the project scope starts: the bootstrap flow in the
/// bootstrap scene, the run directly anywhere else. Forwards the frame time to the machine.
/// </summary>
public sealed class ProjectInitializable : Component, IInitializable
{
    private IGameStateMachine? _gameStateMachine;

    public void Construct(IGameStateMachine gameStateMachine) => _gameStateMachine = gameStateMachine;

    public void Initialize()
    {
        var machine = _gameStateMachine ?? throw new InvalidOperationException("ProjectInitializable needs IGameStateMachine; Construct was not called.");
        var activeSceneName = Runtime.Current?.Scenes.ActiveScene.Name;
        if (activeSceneName == nameof(SceneType.Bootstrap))
            machine.Enter<BootstrapState>();
        else
            machine.Enter<GameLoopState>();
    }

    protected override void Update() => _gameStateMachine?.Update(Time.DeltaTime);
}
