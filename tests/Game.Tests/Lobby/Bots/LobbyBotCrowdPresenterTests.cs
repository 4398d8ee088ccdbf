/*
 * Runs the lobby crowd frame by frame and checks who is active and what lies in the pool. Crowd
 * builds a view with a bot prefab, three route points, a spawn point and a pool parent; the
 * presenter is initialized over it and then driven by Step. Active bots are read from the
 * presenter, pooled copies from the children of the pool parent.
 */
using Engine.Core;
using Game.Lobby.Bots;
using Game.Tests.EnemyAI.Support;
using static Game.Lobby.Bots.LobbyBotRoutePointKind;

namespace Game.Tests.Lobby.Bots;

/// <summary>The crowd over a flat floor: spawn pace, the cap, departures back to the pool, and a spawn point off the mesh.</summary>
public sealed class LobbyBotCrowdPresenterTests : IDisposable
{
    private readonly EnemyScene _scene = new();

    public LobbyBotCrowdPresenterTests()
    {
        // A fixed seed makes the random choices repeat from run to run.
        _scene.Headless.Runtime.SeedRandom(3);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TheFirstBotComesOnTheFirstFrameAndTheCrowdNeverOutgrowsItsCapWhileBotsComeAndGo()
    {
        var crowd = Crowd(spawnX: 0f, maxActiveBots: 2);
        var presenter = new LobbyBotCrowdPresenter(crowd, null);
        presenter.Initialize();
        // Views are the pooled objects, while a runtime belongs to one walk, so counting both
        // tells reuse apart from new copies.
        var seen = new HashSet<LobbyBotView>();
        var walks = new HashSet<LobbyBotRuntime>();
        var mostAbout = 0;

        // A single step is enough: the first bot does not wait for the spawn interval.
        Step(presenter);
        Assert.Single(presenter.ActiveBots);
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            Step(presenter);
            mostAbout = Math.Max(mostAbout, presenter.ActiveBots.Count);
            seen.UnionWith(presenter.ActiveBots);
            walks.UnionWith(presenter.ActiveBots.Select(bot => bot.Runtime!));
        }

        Assert.Equal(2, mostAbout);
        Assert.Equal(2, seen.Count);
        // More than four walks on just two views proves that bots left and their copies were used
        // again.
        Assert.True(walks.Count > 4, $"only {walks.Count} bots were spawned in a minute");
        Assert.Equal(2, crowd.PoolParent.Children.Count);
        Assert.True(seen.All(bot => !bot.IsDestroyed));

        presenter.Dispose();
        Assert.Empty(presenter.ActiveBots);
        // Disposing also sends home bots that were still walking, so no copy stays active.
        Assert.All(crowd.PoolParent.Children, child => Assert.False(child.GameObject.ActiveSelf));
    }

    [Fact]
    public void BotsThatCannotStartDoNotCountAndTheNextOneIsTriedAfterTheDelay()
    {
        // x 100 lies off the walkable floor, so a bot placed there cannot start.
        var crowd = Crowd(spawnX: 100f, maxActiveBots: 2);
        var presenter = new LobbyBotCrowdPresenter(crowd, null);
        presenter.Initialize();

        // 120 frames are about two seconds, longer than the longest spawn interval of one second,
        // so there is time for another try.
        for (var frame = 0; frame < 120; frame++)
        {
            Step(presenter);
            Assert.Empty(presenter.ActiveBots);
        }

        // Copies from failed attempts must not be left standing in the scene.
        Assert.All(crowd.PoolParent.Children, child => Assert.False(child.GameObject.ActiveSelf));
    }

    [Fact]
    public void ACrowdWithoutATemplateStaysIdle()
    {
        var crowd = Crowd(spawnX: 0f, maxActiveBots: 2);
        // Clears the prefab that Crowd has set, leaving the presenter nothing to spawn.
        crowd.SetBotPrefabs([]);
        var presenter = new LobbyBotCrowdPresenter(crowd, null);
        presenter.Initialize();

        Step(presenter);

        Assert.Empty(presenter.ActiveBots);
        Assert.Empty(crowd.PoolParent.Children);
    }

    /// <summary>
    /// Only the spawn position and the cap vary between tests. The route points lie at x -8, x 8
    /// and z 8, all away from a spawn at the origin, so bots have some way to walk.
    /// </summary>
    private LobbyBotCrowdView Crowd(float spawnX, int maxActiveBots)
    {
        var crowd = new GameObject("Crowd").AddComponent<LobbyBotCrowdView>();
        crowd.SetBotPrefabs([LobbyBotTestRoute.Bot()]);
        crowd.SetRoutePoints([LobbyBotTestRoute.Point(Walk, -8f, 0f), LobbyBotTestRoute.Point(Shop, 8f, 0f), LobbyBotTestRoute.Point(Spaceship, 0f, 8f)]);
        var spawn = new GameObject("Spawn").Transform;
        spawn.Position = new(spawnX, 0f, 0f);
        crowd.SpawnPoint = spawn;
        crowd.PoolParent = new GameObject("Pool").Transform;
        crowd.MaxActiveBots = maxActiveBots;
        // A pause of half a second to one second is short enough for many spawns within a
        // simulated minute.
        crowd.SetSpawnInterval(0.5f, 1f);
        return crowd;
    }

    /// <summary>
    /// The engine's frame runs first and the presenter's tick after it, so assertions see the crowd
    /// as it stands after the tick.
    /// </summary>
    private void Step(LobbyBotCrowdPresenter presenter)
    {
        _scene.Headless.StepFrames(1);
        presenter.Tick();
    }
}
