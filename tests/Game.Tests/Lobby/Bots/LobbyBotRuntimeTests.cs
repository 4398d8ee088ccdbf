/*
 * Drives a single bot through its route by hand and checks where it waits and when it departs.
 * Each frame steps the scene, which moves the agent, and then ticks the bot's runtime, which the
 * tests get from LobbyBotTestRoute. The second test covers a bot whose start lies off the
 * navigation mesh, where departure comes during initialisation.
 */
using Game.Lobby.Bots;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Support;
using static Game.Lobby.Bots.LobbyBotRoutePointKind;

namespace Game.Tests.Lobby.Bots;

/// <summary>One bot's walk over a flat floor: the points it waits at, in order, until it departs.</summary>
public sealed class LobbyBotRuntimeTests : IDisposable
{
    private readonly EnemyScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void ABotSeesExactlyItsShopsWithWalksBetweenThenWaitsAtTheShipAndDeparts(int shopsBeforeSpaceship)
    {
        LobbyBotRoutePointView[] points =
        [
            LobbyBotTestRoute.Point(Walk, -6f, 6f), LobbyBotTestRoute.Point(Walk, 6f, 6f),
            LobbyBotTestRoute.Point(Shop, -6f, -6f), LobbyBotTestRoute.Point(Shop, 6f, -6f),
            LobbyBotTestRoute.Point(Spaceship, 0f, 9f),
        ];
        var bot = LobbyBotTestRoute.Bot().Instantiate<LobbyBotView>();
        var departed = 0;
        bot.Departed += _ => departed++;
        var runtime = LobbyBotTestRoute.Runtime(bot, points, shopsBeforeSpaceship, walkChance: 0.5f);
        var waitedAt = new List<LobbyBotRoutePointView>();
        var wasWaiting = false;

        // The bound of 7200 frames, two minutes of game time, ends the loop for a bot that never
        // departs; the count of departures then fails the test.
        for (var frame = 0; frame < 60 * 120 && departed == 0; frame++)
        {
            _scene.Headless.StepFrames(1);
            runtime.Tick(HeadlessRuntime.FrameTime);
            // Only the frame in which waiting begins is recorded, so a stop of many frames enters
            // the list once.
            if (runtime.IsWaiting && !wasWaiting)
                waitedAt.Add(runtime.CurrentPoint!);
            wasWaiting = runtime.IsWaiting;
        }

        Assert.Equal(1, departed);
        Assert.Equal(Spaceship, waitedAt[^1].Kind);
        // Visits are counted, not different shops: with three to see and only two shop points, one
        // is visited again. The next check merely forbids the same point twice in a row.
        Assert.Equal(shopsBeforeSpaceship, waitedAt.Count(point => point.Kind == Shop));
        Assert.DoesNotContain(waitedAt.Zip(waitedAt.Skip(1)), pair => pair.First == pair.Second);
        Assert.False(runtime.IsActive);
    }

    [Fact]
    public void ABotThatCannotBePlacedOnTheMeshDepartsAtOnce()
    {
        var bot = LobbyBotTestRoute.Bot().Instantiate<LobbyBotView>();
        bot.Transform.Position = new(100f, 0f, 0f);
        var departed = 0;
        // The handler is attached before Initialize because the departure is raised inside that
        // call and would otherwise be missed.
        bot.Departed += _ => departed++;
        var random = new LobbyBotRandom(1);

        // The start, 100 m out, has no mesh to stand on, so the valid walk point in the picker
        // does not help.
        bot.Initialize("Lost", new LobbyBotVisualRandomizer(random), new(100f, 0f, 0f), System.Numerics.Quaternion.Identity,
            new LobbyBotRoutePointPicker([LobbyBotTestRoute.Point(Walk, 0f, 0f)], random), new LobbyBotDestinationResolver(random, 2f, 8),
            random, 0.4f, 2f, 360f, 0.35f, 1);

        Assert.Equal(1, departed);
        Assert.False(bot.Runtime!.IsActive);
    }
}
