/*
 * Builds a bot's name from two independent random draws, one per word list, using the random
 * source it is given.
 */
namespace Game.Lobby.Bots;

/// <summary>Made-up player names: a word and a suffix run together, such as Viper77 or NovaPro.</summary>
public sealed class LobbyBotNameGenerator
{
    private readonly string[] _names =
    [
        "Shadow", "Rocket", "Blaze", "Hunter", "Nova", "Ranger", "Pixel", "Storm", "Dash", "Ghost",
        "Viper", "Ace", "Lucky", "Turbo", "Ninja", "Max", "Echo", "Spike", "Flash", "Zero",
    ];

    private readonly string[] _suffixes = ["21", "47", "77", "88", "99", "X", "Pro", "GG", "Play", "Win"];

    private readonly LobbyBotRandom _random;

    public LobbyBotNameGenerator(LobbyBotRandom random)
    {
        _random = random;
    }

    public IReadOnlyList<string> Names => _names;

    public IReadOnlyList<string> Suffixes => _suffixes;

    /// <summary>
    /// With 20 words and 10 suffixes there are 200 possible names, and nothing remembers those
    /// already given, so two bots can bear the same one.
    /// </summary>
    public string CreateName() => _names[_random.Range(0, _names.Length)] + _suffixes[_random.Range(0, _suffixes.Length)];
}
