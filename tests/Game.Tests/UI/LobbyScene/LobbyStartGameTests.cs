using Game.Infrastructure.Services.InputService;
using Game.Player.Movement;
using Game.Scenes.Lobby;
using Game.Tests.Support;
using Game.UI.LobbyScene;

namespace Game.Tests.UI.LobbyScene;

/// <summary>The shipped lobby's start pad: stepping on starts a 3-2-1-0 countdown into the run, stepping off or cancelling stops it.</summary>
public sealed class LobbyStartGameTests : IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly ShippedSceneRun _run = new();
    private readonly PlayerMovement _player;
    private readonly LobbyStartGamePresenter _startGame;
    private readonly LobbyInteractionPresenter _interactions;
    private readonly GameplayInputBlocker _blocker;

    public LobbyStartGameTests()
    {
        var scope = _run.Start("LobbyScene").SceneScope!;
        _run.Headless.StepFrames(2);
        _player = scope.Resolve<PlayerMovement>();
        _startGame = scope.Resolve<LobbyStartGamePresenter>();
        _interactions = scope.Resolve<LobbyInteractionPresenter>();
        _blocker = scope.Resolve<GameplayInputBlocker>();
    }

    private string ActiveScene => _run.Headless.Runtime.Scenes.ActiveScene.Name;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void StayingOnThePadCountsDownInGameTimeAndLoadsTheRun()
    {
        StepOntoThePad();
        Assert.True(_startGame.IsCountdownRunning);
        Assert.IsType<LobbyStartGameView>(_interactions.CurrentView);
        Assert.False(_player.IsMovementEnabled);
        Assert.True(_blocker.IsBlocked);

        _run.Headless.StepFrames(FramesPerSecond * 2);
        Assert.Equal("LobbyScene", ActiveScene);
        _run.Headless.StepFrames(FramesPerSecond + 10);
        Assert.Equal("Game2", ActiveScene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingThePadOrCancellingAtOneStopsTheCountdownAndGivesThePlayerBack(bool byLeaving)
    {
        var closed = new List<LobbyInteractionView>();
        _interactions.Closed += closed.Add;
        StepOntoThePad();
        _run.Headless.StepFrames(FramesPerSecond * 2 + 20);

        if (byLeaving)
            Teleport(LobbyHubLayout.PlayerSpawn);
        else
            _run.Headless.Runtime.Scenes.ActiveScene.FindComponent<LobbyStartGameView>()!.GetComponentInChildren<Engine.UI.Button>()!.OnClick.Invoke();
        _run.Headless.StepFrames(3);

        Assert.False(_startGame.IsCountdownRunning);
        Assert.Null(_interactions.CurrentView);
        Assert.Single(closed);
        Assert.True(_player.IsMovementEnabled);
        Assert.False(_blocker.IsBlocked);
        _run.Headless.StepFrames(FramesPerSecond * 3);
        Assert.Equal("LobbyScene", ActiveScene);
    }

    private void StepOntoThePad()
    {
        Teleport(LobbyHubLayout.StartZone);
        _run.Headless.StepFrames(3);
    }

    private void Teleport(System.Numerics.Vector3 position)
    {
        _player.Transform.Position = position;
        _run.Headless.StepFrames(1);
    }
}
