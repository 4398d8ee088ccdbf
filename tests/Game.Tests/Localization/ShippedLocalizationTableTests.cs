/*
 * Checks the real localization table, loaded from the resource folder, against what the game needs
 * from it. One test compares its keys with the list the code uses and looks for blank texts, one
 * formats the numbered texts, and one compares the characters with the font's code point ranges.
 * xUnit creates a new instance for each test, so each loads the table afresh.
 */
using Engine.Resources;
using Engine.Text;
using Game.Localization;

namespace Game.Tests.Localization;

/// <summary>The table the game ships: every key the code looks up, in both languages, drawable with the game's font.</summary>
public class ShippedLocalizationTableTests
{
    /// <summary>
    /// Maintained by hand: a key that code starts to look up is covered by the presence check only
    /// once it is added here.
    /// </summary>
    private static readonly string[] CodeKeys =
    [
        "settings.title", "settings.language", "settings.sound", "settings.music", "settings.language.english",
        "settings.language.russian", "settings.audio.master", "settings.audio.music", "settings.audio.sfx",
        "shop.purchase.slot.empty", "shop.purchase.slot.type.pistol", "shop.purchase.slot.type.shotgun",
        "shop.purchase.slot.type.rifle", "shop.purchase.slot.type.heavy", "shop.purchase.weapon.equipped",
        "shop.upgrade.weapon.not_owned", "rarity.common", "rarity.good", "rarity.rare", "rarity.epic", "rarity.legendary",
        "game.wave.start", "game.wave.end", "game.wave.next", "game.death.all", "game.death.max_wave_reached",
        "advertisement.interstitial.countdown",
    ];

    /// <summary>
    /// The texts that are passed a number. Each key here is also in CodeKeys, so its absence is
    /// caught by the key test and not by the format test, which just skips keys it does not find.
    /// </summary>
    private static readonly string[] NumberFormatKeys = ["game.wave.start", "game.wave.end", "game.wave.next", "game.death.max_wave_reached"];

    private readonly LocalizationTable _table = new ResourceStore(ResourceStore.DefaultRootFolder).Load<LocalizationTable>(LocalizationTable.ResourcePath)!;

    [Fact]
    public void EveryKeyIsUniqueAndHasBothTexts()
    {
        var keys = _table.Entries.Select(entry => entry!.Key).ToList();

        // Distinct drops repeats, so the two counts differ as soon as one key occurs twice.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Except leaves the code's keys that the table lacks. Keys found only in the table do not
        // fail the test.
        Assert.Empty(CodeKeys.Except(keys));
        Assert.All(_table.Entries, entry =>
        {
            Assert.False(string.IsNullOrWhiteSpace(entry!.Get(ProjectLanguage.English)), entry.Key);
            Assert.False(string.IsNullOrWhiteSpace(entry.Get(ProjectLanguage.Russian)), entry.Key);
        });
    }

    [Fact]
    public void NumberFormatsTakeTheirNumberInBothLanguages()
    {
        foreach (var entry in _table.Entries.Where(entry => NumberFormatKeys.Contains(entry!.Key)))
        {
            // A text without a placeholder formats without an error but leaves the 17 out, so
            // looking for "17" in the result catches a placeholder lost in either translation.
            foreach (var language in new[] { ProjectLanguage.English, ProjectLanguage.Russian })
                Assert.Contains("17", string.Format(entry!.Get(language), 17));
        }
    }

    [Fact]
    public void EveryCharacterIsAmongTheFontsBakedCodePoints()
    {
        // Joining the two texts and flattening them yields single characters, and Distinct means
        // each is checked once.
        var characters = _table.Entries
            .SelectMany(entry => entry!.Get(ProjectLanguage.English) + entry.Get(ProjectLanguage.Russian))
            .Distinct();

        // Both ends of a range count as inside it, and one matching range is enough for a
        // character.
        Assert.All(characters, character => Assert.Contains(FontCodePoints.Default, range => range.First <= character && character <= range.Last));
    }
}
