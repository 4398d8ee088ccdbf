/*
 * Checks that a runtime's seed decides what RandomSource produces, by drawing short number
 * sequences from fresh runtimes and comparing them as text.
 */
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class RandomSourceTests
{
    [Fact]
    public void ASeededRuntimeRepeatsItsNumbersAndKeepsEachNamedStreamApart()
    {
        var first = Draw(seed: 9);
        var again = Draw(seed: 9);
        var other = Draw(seed: 10);

        Assert.Equal(first, again);
        Assert.NotEqual(first.Waves, other.Waves);
        Assert.NotEqual(first.Waves, first.Spawns);
    }

    private static (string Current, string Waves, string Spawns) Draw(int seed)
    {
        using var runtime = new Runtime();
        runtime.SeedRandom(seed);
        // The sequences are drawn while the runtime is still alive, since string.Join consumes the
        // lazy query before the using scope ends.
        return (Sequence(RandomSource.Current), Sequence(RandomSource.Stream("waves")), Sequence(RandomSource.Stream("spawns")));
    }

    private static string Sequence(Random random) => string.Join(",", Enumerable.Range(0, 8).Select(_ => random.Next(1000)));
}
