using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Resources;
using Engine.UI;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Localization;
using Game.Platform.Kelvara;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.Currency;
using Game.UI.Settings;

namespace Game.Tests.Scenes;

/// <summary>The lobby and the run built as the game builds them: their balance badges and their texts in the chosen language.</summary>
public sealed class SceneCurrencyAndTextTests : IDisposable
{
    private readonly TemporaryPreferences _preferences = new();
    private readonly HeadlessRuntime _headless = new();
    private ScopeHost? _host;

    public SceneCurrencyAndTextTests()
    {
        Resources.Use(new ResourceStore(ResourceStore.DefaultRootFolder));
        KelvaraSDK.Initialize(isMobile: false);
        GameScenes.Register(_headless.Runtime.Scenes);
    }

    public void Dispose()
    {
        _host?.Dispose();
        _headless.Dispose();
        _preferences.Dispose();
    }

    [Fact]
    public void TheLobbyShowsTheSavedBalanceAndTheRunStartsItsOwnFromZeroInTheSavedLanguage()
    {
        PlayerPrefs.SetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey, """{"LobbySoftCurrency":250}""");
        PlayerPrefs.SetInt("Localization.SelectedLanguage", (int)ProjectLanguage.Russian);
        Start("LobbyScene");

        Assert.Equal(CurrencyType.LobbySoft, Badge().CurrencyType);
        Assert.Equal("250", Label("Currency Value").Text);
        Assert.StartsWith("WASD — ходьба", Label("Controls Hint Text").Text);

        var wallet = _host!.ProjectScope.Resolve<PlayerCurrencyWallet>();
        wallet.Add(CurrencyType.GameRunSoft, 30);
        _headless.Runtime.Scenes.LoadSceneAsync("Game2");
        _headless.StepFrames(1);

        Assert.Equal(CurrencyType.GameRunSoft, Badge().CurrencyType);
        Assert.Equal(0, wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Equal("0", Label("Currency Value").Text);
        Assert.Equal("Следующая волна через 5", Label("Next Wave Timer Text").Text);
        wallet.Add(CurrencyType.GameRunSoft, 15);
        Assert.Equal("15", Label("Currency Value").Text);
    }

    [Theory]
    [InlineData("LobbyScene")]
    [InlineData("Game2")]
    public void EveryTextKeyOfTheSceneIsInTheTable(string sceneName)
    {
        using var log = new LogRecorder();

        Start(sceneName);
        _host!.ProjectScope.Resolve<ILocalizationService>().SetLanguage(ProjectLanguage.Russian);

        Assert.DoesNotContain(log.Lines, line => line.Level != LogLevel.Information);
    }

    [Fact]
    public void TheLanguageButtonSwitchesEveryTextAndTheChoiceIsKept()
    {
        Start("LobbyScene");
        Assert.Equal("Русский", Label("Language Name").Text);

        Single<LanguageSwitchView>(_ => true).GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal("English", Label("Language Name").Text);
        Assert.StartsWith("WASD — ходьба", Label("Controls Hint Text").Text);
        Assert.Equal((int)ProjectLanguage.Russian, PlayerPrefs.GetInt("Localization.SelectedLanguage", -1));
    }

    private void Start(string sceneName)
    {
        var projectInstaller = ProjectContextBuilder.Build(_headless.Runtime.Scenes);
        _headless.Runtime.Scenes.LoadScene(sceneName);
        _host = ScopeHost.Start(_headless.Runtime, projectInstaller);
    }

    private CurrencyBalanceView Badge() => Single<CurrencyBalanceView>(_ => true);

    private TextLabel Label(string name) => Single<TextLabel>(label => label.Name == name);

    private T Single<T>(Func<T, bool> predicate) where T : Engine.Core.Component =>
        _headless.Runtime.Scenes.ActiveScene.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true))
            .Single(predicate);
}
