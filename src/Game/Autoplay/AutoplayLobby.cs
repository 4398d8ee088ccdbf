using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Game.Infrastructure.DI;
using Game.Player.Cameras;
using Game.Player.Movement;
using Game.Scenes.Lobby;
using Game.UI.LobbyScene;

namespace Game.Autoplay;

/// <summary>The built-in player in the lobby: walks from the spawn onto the start pad and waits there for the countdown.</summary>
public sealed class AutoplayLobby : IDisposable
{
    private readonly InputState _input;
    private readonly AutoplayWalker _walker;

    private AutoplayLobby(InputState input, AutoplayWalker walker, Vector3 startPad)
    {
        _input = input;
        _walker = walker;
        _walker.SetRoute([.. LobbyHubLayout.StartZoneApproach, startPad]);
    }

    /// <summary>The built-in player for a lobby scene's scope, or none when the scope is not a lobby with a player and a start pad.</summary>
    public static AutoplayLobby? TryBind(Scope scope, Scene scene, InputState input)
    {
        if (!scope.TryResolve<LobbyStartGamePresenter>(out _) || !scope.TryResolve<PlayerMovement>(out var movement) ||
            !scope.TryResolve<PlayerCameraOrbitView>(out var cameraView) || scene.FindComponent<LobbyStartGameZone>() is not { } startZone)
            return null;
        return new AutoplayLobby(input, new AutoplayWalker(input, movement.Transform, cameraView), startZone.Transform.Position);
    }

    public void Tick() => _walker.Tick();

    public void Dispose() => AutoplayMoveKeys.Release(_input);
}
