using Engine.Core;

namespace Engine.Mathematics;

/// <summary>
/// Random numbers for game code, from the current runtime (seeded with --seed). A stream of its own
/// keeps one kind of choice (the waves' enemies) apart from the others, so that what happens
/// elsewhere in a seeded run (a camera shake, a spawn point tried again) never shifts it.
/// </summary>
public static class RandomSource
{
    /// <summary>The current runtime's random numbers; shared ones without a runtime.</summary>
    public static Random Current => Runtime.Current?.Random ?? Random.Shared;

    /// <summary>A new stream for one kind of choice: the same sequence for the same seed and name, unseeded otherwise.</summary>
    public static Random Stream(string name)
    {
        if (Runtime.Current?.RandomSeed is not { } seed)
            return new Random();
        var hash = unchecked((int)2166136261);
        foreach (var character in name)
            hash = unchecked((hash ^ character) * 16777619);
        return new Random(unchecked(seed * 31 + hash));
    }
}
