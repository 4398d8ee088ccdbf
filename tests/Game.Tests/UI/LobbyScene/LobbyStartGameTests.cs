/*
 * Plays the lobby scene through the scene driver, moving the player on and off the start pad and
 * watching countdown, window, movement, input block and camera together. The constructor steps the
 * scene and then resolves its services, which the tests share. Time passes only by stepping
 * frames, 60 to a second, so a moment of the countdown is reached by counting frames. A started
 * run shows as the scene name changing to Game2.
 */
using System.Numerics;
using Engine.UI;
using Game.Infrastructure.Services.InputService;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Movement;
using Game.Scenes.Lobby;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.LobbyScene;

namespace Game.Tests.UI.LobbyScene;

/// <summary>The shipped lobby's start pad: stepping on starts a 3-2-1-0 countdown into the run, stepping off or cancelling stops it.</summary>
public sealed class LobbyStartGameTests : IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly SceneDriver _driver = new SceneDriver().Start(SceneType.LobbyScene);
    private readonly PlayerMovement _player;
    private readonly LobbyStartGamePresenter _startGame;
    private readonly LobbyInteractionPresenter _interactions;
    private readonly GameplayInputBlocker _blocker;

    public LobbyStartGameTests()
    {
        _driver.Step(2);
        var scope = _driver.SceneScope;
        _player = scope.Resolve<PlayerMovement>();
        _startGame = scope.Resolve<LobbyStartGamePresenter>();
        _interactions = scope.Resolve<LobbyInteractionPresenter>();
        _blocker = scope.Resolve<GameplayInputBlocker>();
    }

    private Engine.Rendering.Camera Camera => _driver.SceneScope.Resolve<Game.Player.Cameras.PlayerCameraOrbitView>().SceneCamera!;

    private Vector3 StartCameraPoint => _driver.Single<LobbyStartGameZone>().CameraPoint!.Position;

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void StayingOnThePadCountsDownInGameTimeAndLoadsTheRun()
    {
        Teleport(LobbyHubLayout.StartZone);
        Assert.True(_startGame.IsCountdownRunning);
        Assert.IsType<LobbyStartGameView>(_interactions.CurrentView);
        Assert.False(_player.IsMovementEnabled);
        Assert.True(_blocker.IsBlocked);
        Assert.Equal("3", _driver.Label(SceneObjectNames.StartTimer).Text);

        // With the three frames spent in Teleport this is about 2.05 seconds in, just inside the
        // third second, where the label reads 1.
        _driver.Step(FramesPerSecond * 2);
        Assert.Equal("LobbyScene", _driver.Scene.Name);
        Assert.Equal("1", _driver.Label(SceneObjectNames.StartTimer).Text);
        Assert.True(Vector3.Distance(Camera.Transform.Position, StartCameraPoint) < 0.3f, "the camera is parked on the start viewpoint");
        // About 57 frames of the countdown are left, so the limit of 90 gives some 30 to spare for
        // the load.
        _driver.WaitUntil(() => _driver.Scene.Name == "Game2", FramesPerSecond + 30, "the run loads when the countdown reaches 0");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingThePadOrCancellingAtOneStopsTheCountdownAndGivesThePlayerBack(bool byLeaving)
    {
        var closed = new List<LobbyInteractionView>();
        _interactions.Closed += closed.Add;
        Teleport(LobbyHubLayout.StartZone);
        // About 143 of the countdown's 180 frames have gone, so it is stopped late, while the
        // label shows 1.
        _driver.Step(FramesPerSecond * 2 + 20);

        if (byLeaving)
            Teleport(LobbyHubLayout.PlayerSpawn);
        else
            _driver.Single<Button>(button => button.Name == SceneObjectNames.StartCancelButton).OnClick.Invoke();
        _driver.Step(3);

        Assert.False(_startGame.IsCountdownRunning);
        Assert.Null(_interactions.CurrentView);
        Assert.Single(closed);
        Assert.True(_player.IsMovementEnabled);
        Assert.False(_blocker.IsBlocked);
        // Three seconds is far more than the 40 or so frames that were left, so a countdown that
        // was only hidden would have loaded the run by now. It also gives the camera time to
        // travel back.
        _driver.Step(FramesPerSecond * 3);
        Assert.True(Vector3.Distance(Camera.Transform.Position, StartCameraPoint) > 2f, "the camera went back to the player");
        Assert.Equal("LobbyScene", _driver.Scene.Name);
    }

    private void Teleport(Vector3 position)
    {
        // The position is set directly, without walking; the frames stepped after it let the pad
        // notice the player coming or going.
        _player.Transform.Position = position;
        _driver.Step(3);
    }
}
