/*
 * Checks how a LocalizationText component keeps its label in step with a LocalizationService. The
 * constructor builds a one-entry table and the service, and Create wires a component to a label on
 * an inactive root before switching it on. The tests then change the language, the enabled state
 * or the key, and read the label's text. Each test gets its own runtime, preferences and assets,
 * and Dispose releases them.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Localization;
using Game.Tests.Support;

namespace Game.Tests.Localization;

public sealed class LocalizationTextTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly TemporaryPreferences _preferences = new();
    private readonly AssetFolder _assets = new();
    private readonly LocalizationService _service;

    public LocalizationTextTests()
    {
        var table = _assets.Load<LocalizationTable>("""
            { "$type": "LocalizationTable", "entries": [ { "key": "title", "english": "Arena", "russian": "Арена" } ] }
            """);
        // The stub locale reports "en-GB", which is how the tests come to start from the English
        // text.
        _service = new LocalizationService(table, new FixedLocale(), new LocalizationLanguageResolver(), new PlayerPrefsLocalizationLanguageSave());
    }

    public void Dispose()
    {
        _headless.Dispose();
        _assets.Dispose();
        _preferences.Dispose();
    }

    [Fact]
    public void TheLabelShowsTheKeysTextAndFollowsLanguageChangesWhileEnabled()
    {
        var (text, label) = Create("title");

        Assert.Equal("Arena", label.Text);
        _service.SetLanguage(ProjectLanguage.Russian);
        Assert.Equal("Арена", label.Text);

        // Disabling must stop the label from following the service, and enabling must read the
        // current language again. The label therefore keeps the Russian text through the switch to
        // English and catches up at line-of-life re-enable.
        text.Enabled = false;
        _service.SetLanguage(ProjectLanguage.English);
        Assert.Equal("Арена", label.Text);
        text.Enabled = true;
        Assert.Equal("Arena", label.Text);
    }

    [Fact]
    public void GivenTheServiceOnlyOnceShowingTheLabelTakesTheKeysTextAtOnceAndFollowsLanguageChanges()
    {
        // The root is active here, unlike in Create, so the component is already running before it
        // has a key or a service. Construct itself has to fill the label.
        var label = UiObject.Create<TextLabel>("Label", new GameObject("Root").Transform);
        label.Text = "placeholder";
        var text = label.GameObject.AddComponent<LocalizationText>();
        text.Key = "title";

        text.Construct(_service);
        Assert.Equal("Arena", label.Text);
        // Passing the same service a second time must not leave an extra subscription behind. If
        // one survived the disabling below, the label would turn back to "Arena".
        text.Construct(_service);
        _service.SetLanguage(ProjectLanguage.Russian);
        Assert.Equal("Арена", label.Text);

        text.Enabled = false;
        _service.SetLanguage(ProjectLanguage.English);
        Assert.Equal("Арена", label.Text);
    }

    [Fact]
    public void AMissingKeyIsShownAsItselfWithAWarning()
    {
        using var log = new LogRecorder();

        var (_, label) = Create("lobby.missing");

        Assert.Equal("lobby.missing", label.Text);
        // The collection comparison demands exactly one warning, so a repeated lookup that warned
        // twice would fail.
        Assert.Equal(["Localization key 'lobby.missing' was not found."], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ABlankKeyLeavesTheLabelAlone()
    {
        using var log = new LogRecorder();

        // The key is a single space, which must count as no key: neither the text is replaced nor
        // a missing-key warning logged.
        var (_, label) = Create(" ");

        Assert.Equal("placeholder", label.Text);
        Assert.Empty(log.Lines);
    }

    private (LocalizationText Text, TextLabel Label) Create(string key)
    {
        var root = new GameObject("Root");
        // Keeping the root inactive delays enabling until the key and service are set, so the
        // first enable already has what it needs.
        root.SetActive(false);
        var label = UiObject.Create<TextLabel>("Label", root.Transform);
        label.Text = "placeholder";
        var text = label.GameObject.AddComponent<LocalizationText>();
        text.Key = key;
        text.Construct(_service);
        root.SetActive(true);
        return (text, label);
    }

    private sealed class FixedLocale : IDeviceLocaleProvider
    {
        public string? GetLocaleCode() => "en-GB";
    }
}
