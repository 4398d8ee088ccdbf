/*
 * Exercises the localization service with a small table, a fake device locale and temporary
 * preferences. CreateService builds a new service from the current fields, so a test first sets
 * the saved language or the device locale and then creates the service. Creating a second one over
 * the same preferences stands for the next start of the game. The tests cover the choice of
 * language, its saving and announcement, and the lookup and formatting of texts.
 */
using Engine.Persistence;
using Game.Localization;
using Game.Tests.Support;

namespace Game.Tests.Localization;

public sealed class LocalizationServiceTests : IDisposable
{
    /// <summary>
    /// Must equal the key that PlayerPrefsLocalizationLanguageSave uses, since the tests write and
    /// look for the saved value directly.
    /// </summary>
    private const string LanguageKey = "Localization.SelectedLanguage";

    private readonly TemporaryPreferences _preferences = new();
    private readonly AssetFolder _assets = new();
    private readonly LocalizationTable _table;
    /// <summary>
    /// Read when CreateService runs, so a later change does not reach a service already made.
    /// </summary>
    private string? _deviceLocale = "en-US";

    public LocalizationServiceTests()
    {
        // The table holds awkward entries on purpose: a null, a blank key, an empty Russian text
        // and the key "wave" twice. The later "wave" wins, which is why the texts expected below
        // end in an exclamation mark.
        _table = _assets.Load<LocalizationTable>("""
            {
              "$type": "LocalizationTable",
              "entries": [
                { "key": "wave", "english": "Wave {0}", "russian": "Волна {0}" },
                null,
                { "key": " ", "english": "blank", "russian": "пусто" },
                { "key": "title", "english": "Settings", "russian": "" },
                { "key": "wave", "english": "Wave {0}!", "russian": "Волна {0}!" },
                { "key": "pair", "english": "{1} of {0}", "russian": "{1} из {0}" }
              ]
            }
            """);
    }

    public void Dispose()
    {
        _assets.Dispose();
        _preferences.Dispose();
    }

    [Theory]
    [InlineData(null, "ru-RU", ProjectLanguage.Russian)]
    [InlineData(null, "  RU ", ProjectLanguage.Russian)]
    [InlineData(null, "ru", ProjectLanguage.Russian)]
    [InlineData(null, "en-US", ProjectLanguage.English)]
    [InlineData(null, "uk-UA", ProjectLanguage.English)]
    [InlineData(null, "", ProjectLanguage.English)]
    [InlineData(null, null, ProjectLanguage.English)]
    [InlineData(0, "ru-RU", ProjectLanguage.English)]
    [InlineData(1, "en-US", ProjectLanguage.Russian)]
    [InlineData(7, "ru-RU", (ProjectLanguage)7)]
    public void TheSavedChoiceWinsOverTheDeviceLocale(int? saved, string? deviceLocale, ProjectLanguage language)
    {
        if (saved != null)
            PlayerPrefs.SetInt(LanguageKey, saved.Value);
        _deviceLocale = deviceLocale;

        Assert.Equal(language, CreateService().CurrentLanguage);
        // Following the device locale must not store it as a choice, or a later change of device
        // language would be ignored.
        Assert.Equal(saved != null, PlayerPrefs.HasKey(LanguageKey));
    }

    [Fact]
    public void AnUnknownSavedLanguageReadsTheEnglishTexts()
    {
        // The value 7 is kept as the current language, as the test above shows, but lookups fall
        // back to the English column.
        PlayerPrefs.SetInt(LanguageKey, 7);

        Assert.Equal("Settings", CreateService().Get("title"));
    }

    [Fact]
    public void AChosenLanguageIsWrittenAtOnceAndUsedOnTheNextStartWhateverTheDevice()
    {
        var service = CreateService();
        var changes = 0;
        service.LanguageChanged += () => changes++;

        // The device locale already gives English, so choosing it changes nothing: no event is
        // raised and nothing is saved.
        service.SetLanguage(ProjectLanguage.English);
        Assert.Equal(0, changes);
        Assert.False(PlayerPrefs.HasKey(LanguageKey));

        service.SetLanguage(ProjectLanguage.Russian);
        Assert.Equal(1, changes);
        Assert.Equal("Волна 3!", service.Format("wave", 3));

        // Reopening the preferences makes the next service read what was stored, which proves that
        // SetLanguage saved without a separate call.
        _preferences.Reopen();
        Assert.Equal(ProjectLanguage.Russian, CreateService().CurrentLanguage);
    }

    [Fact]
    public void StartingTheServiceAnnouncesTheLanguageOnce()
    {
        var service = CreateService();
        var changes = 0;
        service.LanguageChanged += () => changes++;

        // Initialize raises the event even though the language has not changed, so listeners
        // attached beforehand get their first texts.
        service.Initialize();

        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(ProjectLanguage.English, "title", true, "Settings")]
    [InlineData(ProjectLanguage.Russian, "title", true, "")]
    [InlineData(ProjectLanguage.English, "wave", true, "Wave {0}!")]
    [InlineData(ProjectLanguage.English, "missing", false, "missing")]
    [InlineData(ProjectLanguage.English, " ", false, " ")]
    [InlineData(ProjectLanguage.English, "", false, "")]
    public void LookupsGiveTheCurrentLanguagesTextOrTheKey(ProjectLanguage language, string key, bool found, string text)
    {
        PlayerPrefs.SetInt(LanguageKey, (int)language);
        var service = CreateService();

        // An entry with an empty text still counts as found and yields that empty text; only an
        // absent or blank key is a miss.
        Assert.Equal(found, service.TryGet(key, out var value));
        // On a miss TryGet gives an empty string, whereas Get gives the key itself.
        Assert.Equal(found ? text : string.Empty, value);
        Assert.Equal(text, service.Get(key));
    }

    [Theory]
    [InlineData("pair", new object[] { 3, "wave" }, "wave of 3")]
    [InlineData("wave", new object[0], "Wave {0}!")]
    [InlineData("hits {0}/{1}", new object[] { 2, 5 }, "hits 2/5")]
    [InlineData("plain", new object[] { 1.5 }, "plain")]
    public void FormatFillsTheTextOrTheMissingKeyWithItsArguments(string key, object[] args, string text)
    {
        // Without arguments the text comes back unformatted, so "Wave {0}!" keeps its placeholder.
        // A missing key serves as the format itself: "hits {0}/{1}" with 2 and 5 gives "hits 2/5".
        Assert.Equal(text, CreateService().Format(key, args));
    }

    [Fact]
    public void WithoutATableEveryKeyShowsItself()
    {
        // A null table makes each lookup a miss, but the language is still taken from the device
        // locale.
        var service = new LocalizationService(null, new FixedLocale("ru-RU"), new LocalizationLanguageResolver(), new PlayerPrefsLocalizationLanguageSave());

        Assert.False(service.TryGet("title", out _));
        Assert.Equal("title", service.Get("title"));
        Assert.Equal(ProjectLanguage.Russian, service.CurrentLanguage);
    }

    private LocalizationService CreateService() =>
        new(_table, new FixedLocale(_deviceLocale), new LocalizationLanguageResolver(), new PlayerPrefsLocalizationLanguageSave());

    private sealed class FixedLocale(string? localeCode) : IDeviceLocaleProvider
    {
        public string? GetLocaleCode() => localeCode;
    }
}
