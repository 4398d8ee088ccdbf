/*
 * Keeps one spawner per non-null bot prefab and lends bots out from a randomly chosen one.
 * TrySpawn records which spawner made each live bot, and Despawn uses that record to hand the bot
 * back to the same spawner. Warm bypasses the record, so warmed bots never count as active.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Game.Infrastructure.DI;
using Game.Infrastructure.Spawners;

namespace Game.Lobby.Bots;

/// <summary>One pool per bot template; a spawned bot goes back to the pool it came from.</summary>
public sealed class LobbyBotPool
{
    private readonly LobbyBotRandom _random;
    private readonly List<Spawner<LobbyBotView>> _spawners = new();
    private readonly Dictionary<LobbyBotView, Spawner<LobbyBotView>> _activeSpawners = new();

    public LobbyBotPool(IEnumerable<Prefab?> prefabs, Transform? parent, IObjectResolver? container, LobbyBotRandom random)
    {
        _random = random;
        foreach (var prefab in prefabs)
        {
            if (prefab != null)
                _spawners.Add(new Spawner<LobbyBotView>(prefab, parent, container));
        }
    }

    public int ActiveCount => _activeSpawners.Count;

    /// <summary>Makes enough copies of every template up front that a full crowd never builds a bot mid-scene.</summary>
    public void Warm(int botsPerTemplate)
    {
        // A template's copies are all spawned before any is returned, so that a spawner which
        // reuses returned bots still has to build botsPerTemplate of them.
        var warmed = new List<LobbyBotView>();
        foreach (var spawner in _spawners)
        {
            for (var i = 0; i < botsPerTemplate; i++)
                warmed.Add(spawner.Spawn(Vector3.Zero));
            foreach (var bot in warmed)
                spawner.Despawn(bot);
            warmed.Clear();
        }
    }

    public bool TrySpawn(Vector3 position, Quaternion rotation, [NotNullWhen(true)] out LobbyBotView? bot)
    {
        bot = null;
        if (_spawners.Count == 0)
            return false;
        var spawner = _spawners[_random.Range(0, _spawners.Count)];
        bot = spawner.Spawn(position, rotation);
        _activeSpawners[bot] = spawner;
        return true;
    }

    public void Despawn(LobbyBotView bot)
    {
        // A bot with no record, for example one despawned twice, is ignored and so cannot enter
        // its spawner a second time.
        if (!_activeSpawners.Remove(bot, out var spawner))
            return;
        // Ends the bot's walk and its event subscription before the spawner can hand it out again.
        bot.Release();
        spawner.Despawn(bot);
    }
}
