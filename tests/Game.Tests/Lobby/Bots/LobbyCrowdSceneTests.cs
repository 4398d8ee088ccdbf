/*
 * Launches the lobby without a display and watches each active bot through 36000 frames. A
 * callback in each frame compares a bot's target and waiting state with those last recorded,
 * restarts its clock on a change and otherwise checks that it has not been stuck too long. The
 * totals gathered on the way are judged at the end: boardings, points visited and size of the
 * pool.
 */
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Lobby.Bots;
using Game.Platform.Mediation;
using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Lobby.Bots;

/// <summary>The shipped lobby's crowd over ten minutes of game time.</summary>
public sealed class LobbyCrowdSceneTests : IDisposable
{
    private const int FramesPerSecond = 60;
    /// <summary>
    /// Must be no shorter than the longest wait set on a lobby route point, or a bot waiting
    /// properly would be reported as stuck.
    /// </summary>
    private const float MaxWaitTime = 4f;

    /// <summary>Longer than the walk between the two route points farthest apart, at a bot's pace.</summary>
    private const float WalkingMargin = 40f;

    private readonly SceneDriver _driver = new();
    private readonly ITestOutputHelper _output;

    public LobbyCrowdSceneTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void OverTenMinutesTheCrowdStaysUnderItsCapKeepsMovingAndLeavesByTheShipAfterItsShops()
    {
        // No advertisement pauses the lobby on the way.
        _driver.Launch(new GameLaunchOptions { StartScene = nameof(SceneType.LobbyScene), Headless = true, Advertisements = MediationMode.Off, Seed = 11 });
        _driver.Step();
        var crowd = _driver.Single<LobbyBotCrowdView>();
        var presenter = _driver.SceneScope.Resolve<LobbyBotCrowdPresenter>();
        // Holds, for each runtime, the state it is in and the game time at which it entered that
        // state.
        var since = new Dictionary<LobbyBotRuntime, (LobbyBotRoutePointView? Point, bool Waiting, double Time)>();
        var boardings = 0;
        var pointsVisited = new HashSet<LobbyBotRoutePointView>();

        _driver.Step(600 * FramesPerSecond, () =>
        {
            Assert.InRange(presenter.ActiveBots.Count, 0, crowd.MaxActiveBots);
            foreach (var bot in presenter.ActiveBots)
            {
                var runtime = bot.Runtime;
                Assert.True(runtime is { IsActive: true }, $"{bot.BotName} is about but neither walking nor waiting");
                var state = (runtime.CurrentPoint, runtime.IsWaiting);
                // A runtime seen for the first time is handled like a change of state, so its
                // clock starts now.
                if (!since.TryGetValue(runtime, out var last) || last.Point != state.CurrentPoint || last.Waiting != state.IsWaiting)
                {
                    since[runtime] = (state.CurrentPoint, state.IsWaiting, _driver.Time);
                    if (state is { IsWaiting: true, CurrentPoint: not null })
                        pointsVisited.Add(state.CurrentPoint);
                    // This is reached only on a change of state, so a bot standing at the ship for
                    // many frames counts as one boarding.
                    if (state is { IsWaiting: true, CurrentPoint.Kind: LobbyBotRoutePointKind.Spaceship })
                    {
                        boardings++;
                        Assert.True(runtime.VisitedShops >= runtime.ShopsBeforeSpaceship, $"{bot.BotName} boards after {runtime.VisitedShops} shops");
                    }

                    // The clock has only just restarted, so there is no elapsed time to check yet.
                    continue;
                }

                // A wait may last 4.1 s, the 0.1 s being slack for frame steps, and a walk to one
                // point 40 s.
                var limit = state.IsWaiting ? MaxWaitTime + 0.1f : WalkingMargin;
                Assert.True(_driver.Time - last.Time <= limit,
                    $"{bot.BotName} stuck {(state.IsWaiting ? "waiting" : "walking")} to {state.CurrentPoint?.Name} since {last.Time:F1} s at {bot.Transform.Position}");
            }
        });

        var pooled = crowd.PoolParent.Children.Count;
        _output.WriteLine($"{boardings} boardings, {pointsVisited.Count} of {crowd.RoutePoints.Count} points visited, {pooled} bots pooled");
        Assert.True(boardings >= 20, $"only {boardings} bots left by the ship in ten minutes");
        // Every route point must have been waited at by some bot, so a point that bots cannot
        // reach fails here.
        Assert.Equal(crowd.RoutePoints.Count, pointsVisited.Count);
        // The pool's parent must end with exactly as many children as the cap, however many bots
        // have come and gone.
        Assert.Equal(crowd.MaxActiveBots, pooled);
        _driver.AssertNoErrors();
    }
}
