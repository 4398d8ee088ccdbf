/*
 * Draws names from a seeded generator and checks that each splits into a listed word and a listed
 * suffix, and that all 20 x 10 pairs turn up.
 */
using Game.Lobby.Bots;

namespace Game.Tests.Lobby.Bots;

public sealed class LobbyBotNameGeneratorTests
{
    [Fact]
    public void ANameIsOneWordRightBeforeOneSuffixAndAllTwoHundredComeUp()
    {
        var generator = new LobbyBotNameGenerator(new LobbyBotRandom(11));
        var names = new HashSet<string>();

        // With 5000 draws each of the 200 pairs is expected about 25 times, so one missing by
        // chance is very unlikely.
        for (var i = 0; i < 5000; i++)
        {
            var name = generator.CreateName();
            Assert.Contains(generator.Names, word => name.StartsWith(word, StringComparison.Ordinal)
                && generator.Suffixes.Contains(name[word.Length..]));
            names.Add(name);
        }

        Assert.Equal((20, 10), (generator.Names.Count, generator.Suffixes.Count));
        Assert.Equal(200, names.Count);
        Assert.Contains("Viper77", names);
        Assert.Contains("NovaPro", names);
    }
}
