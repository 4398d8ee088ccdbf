using Engine.Mathematics;

namespace Game.Lobby.Bots;

/// <summary>The one pseudo-random source of a crowd, shared by all its bot services: a stream of the runtime's random numbers, so a run started with --seed sees the same crowd.</summary>
public sealed class LobbyBotRandom
{
    private readonly Random _random;

    public LobbyBotRandom()
        : this(RandomSource.Stream("LobbyBots"))
    {
    }

    public LobbyBotRandom(int seed)
        : this(new Random(seed))
    {
    }

    private LobbyBotRandom(Random random)
    {
        _random = random;
    }

    /// <summary>A uniform integer in [min, max); the min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform value in [min, max]; the min when min is not below max.</summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive >= maxInclusive ? minInclusive : minInclusive + (maxInclusive - minInclusive) * Value01();

    /// <summary>A uniform value in [0, 1).</summary>
    public float Value01() => _random.NextSingle();
}
