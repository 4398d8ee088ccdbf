/*
 * Runs the lobby's bot crowd through three calls: Initialize builds the helpers and the pool, Tick
 * updates the bots and spawns new ones, and Dispose hands back those still about. The helpers
 * share one random source. A null pool marks a crowd that was never set up, and Tick then does
 * nothing. Bots leave through their Departed event, whose handler takes them off the active list
 * and returns them to the pool, possibly in the middle of a tick.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Game.Infrastructure.DI;

namespace Game.Lobby.Bots;

/// <summary>
/// Keeps the lobby's crowd going: spawns a bot from the pool every few seconds while fewer than the
/// cap are about, ticks them, and gives each back to its pool when it departs.
/// </summary>
public sealed class LobbyBotCrowdPresenter : IInitializable, ITickable, IDisposable
{
    private readonly LobbyBotCrowdView? _view;
    private readonly IObjectResolver? _container;
    private readonly List<LobbyBotView> _activeBots = new();
    private LobbyBotRoutePointPicker? _pointPicker;
    private LobbyBotDestinationResolver? _destinationResolver;
    private LobbyBotNameGenerator? _nameGenerator;
    private LobbyBotVisualRandomizer? _visualRandomizer;
    private LobbyBotRandom? _random;
    private LobbyBotPool? _pool;
    private float _spawnDelay;
    private int _spawned;
    private int _boarded;
    private int _mostAbout;

    public LobbyBotCrowdPresenter(LobbyBotCrowdView? view, IObjectResolver? container)
    {
        _view = view;
        _container = container;
    }

    public IReadOnlyList<LobbyBotView> ActiveBots => _activeBots;

    public void Initialize()
    {
        if (_view == null || !_view.IsConfigured)
            return;
        _random = new LobbyBotRandom();
        _pointPicker = new LobbyBotRoutePointPicker(_view.RoutePoints, _random);
        _destinationResolver = new LobbyBotDestinationResolver(_random, _view.NavMeshSampleDistance, _view.DestinationSampleAttempts);
        _nameGenerator = new LobbyBotNameGenerator(_random);
        _visualRandomizer = new LobbyBotVisualRandomizer(_random);
        _pool = new LobbyBotPool(_view.BotPrefabs, _view.PoolParent, _container, _random);
        _pool.Warm(_view.MaxActiveBots);
        _spawnDelay = 0f;
    }

    public void Tick()
    {
        if (_pool == null || _view == null)
            return;
        var deltaTime = Time.DeltaTime;
        var camera = Camera.Main is { } main ? LobbyBotCameraSnapshot.Of(main) : default;
        // Runs backwards because a bot's Tick can raise Departed, which removes it from this list;
        // the index is checked again in case more than one entry went.
        for (var i = _activeBots.Count - 1; i >= 0; i--)
        {
            if (i >= _activeBots.Count)
                continue;
            var bot = _activeBots[i];
            if (bot.IsDestroyed || bot.GameObject.IsDestroyed)
                _activeBots.RemoveAt(i);
            else
            {
                bot.Tick(deltaTime);
                bot.UpdateDetail(deltaTime, camera);
            }
        }

        if (_activeBots.Count >= _view.MaxActiveBots)
            return;
        // The countdown runs only below the cap: a delay of 3 s drawn as the last free place is
        // filled is still 3 s when a bot leaves.
        _spawnDelay -= deltaTime;
        if (_spawnDelay > 0f)
            return;
        SpawnBot();
        // A new delay is drawn even if no bot came out, so a failed spawn is not retried on every
        // tick.
        _spawnDelay = _view.GetNextSpawnDelay(_random);
    }

    public void Dispose()
    {
        if (_pool != null)
            Log.Info($"Lobby bots: {_spawned} came, {_boarded} left by the ship, at most {_mostAbout} about at once (cap {_view!.MaxActiveBots})");
        for (var i = _activeBots.Count - 1; i >= 0; i--)
            Despawn(_activeBots[i]);
        _activeBots.Clear();
    }

    private void SpawnBot()
    {
        var spawnPoint = _view!.SpawnPoint;
        if (spawnPoint == null || !_pool!.TrySpawn(spawnPoint.Position, spawnPoint.Rotation, out var bot))
            return;
        // The upper bound is exclusive, hence the + 1: limits of 1 and 3 give 1, 2 or 3 visits.
        var shops = _random!.Range(_view.MinShopVisitsBeforeSpaceship, _view.MaxShopVisitsBeforeSpaceship + 1);
        var botName = _nameGenerator!.CreateName();
        // Subscribed before Initialize, since a bot that cannot start departs inside that call and
        // the handler is what returns it to the pool.
        bot.Departed += OnBotDeparted;
        bot.Initialize(botName, _visualRandomizer!, spawnPoint.Position, spawnPoint.Rotation, _pointPicker!, _destinationResolver!, _random,
            _view.ArrivalDistance, _view.NavMeshSampleDistance, _view.WaitRotationSpeed, _view.WalkPointChance, shops);

        // A bot that could not start has already departed and gone back to its pool; it does not count.
        if (bot.Runtime == null)
            return;
        _activeBots.Add(bot);
        if (bot.NameView != null)
            _view.Labels.Add(bot.NameView);
        _spawned++;
        _mostAbout = Math.Max(_mostAbout, _activeBots.Count);
    }

    private void OnBotDeparted(LobbyBotView bot)
    {
        if (bot.Runtime?.CurrentPoint is { Kind: LobbyBotRoutePointKind.Spaceship })
        {
            _boarded++;
            _view?.DepartureEffect?.Play();
        }

        Despawn(bot);
    }

    /// <summary>
    /// Unsubscribes first, because pooled bots are used again and a leftover handler would run
    /// twice at the next departure. A bot that departs while starting is not on the list yet, and
    /// Remove then does nothing.
    /// </summary>
    private void Despawn(LobbyBotView bot)
    {
        bot.Departed -= OnBotDeparted;
        _activeBots.Remove(bot);
        if (bot.NameView != null)
            _view?.Labels.Remove(bot.NameView);
        if (!bot.IsDestroyed)
            _pool?.Despawn(bot);
    }
}
