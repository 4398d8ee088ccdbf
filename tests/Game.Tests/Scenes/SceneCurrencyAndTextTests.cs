using Engine.Diagnostics;
using Engine.Persistence;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Localization;
using Game.Tests.Support;
using Game.UI.Currency;
using Game.UI.Settings;

namespace Game.Tests.Scenes;

/// <summary>The lobby and the run built as the game builds them: their balance badges and their texts in the chosen language.</summary>
public sealed class SceneCurrencyAndTextTests : IDisposable
{
    private readonly ShippedSceneRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheLobbyShowsTheSavedBalanceAndTheRunStartsItsOwnFromZeroInTheSavedLanguage()
    {
        PlayerPrefs.SetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey, """{"LobbySoftCurrency":250}""");
        PlayerPrefs.SetInt("Localization.SelectedLanguage", (int)ProjectLanguage.Russian);
        Start("LobbyScene");

        Assert.Equal(CurrencyType.LobbySoft, Badge().CurrencyType);
        Assert.Equal("250", Label("Currency Value").Text);
        Assert.StartsWith("WASD — ходьба", Label("Controls Hint Text").Text);

        var wallet = _run.Host!.ProjectScope.Resolve<PlayerCurrencyWallet>();
        wallet.Add(CurrencyType.GameRunSoft, 30);
        _run.Headless.Runtime.Scenes.LoadSceneAsync("Game2");
        _run.Headless.StepFrames(1);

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
        _run.Host!.ProjectScope.Resolve<ILocalizationService>().SetLanguage(ProjectLanguage.Russian);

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

    private void Start(string sceneName) => _run.Start(sceneName);

    private CurrencyBalanceView Badge() => Single<CurrencyBalanceView>(_ => true);

    private TextLabel Label(string name) => Single<TextLabel>(label => label.Name == name);

    private T Single<T>(Func<T, bool> predicate) where T : Engine.Core.Component =>
        _run.Headless.Runtime.Scenes.ActiveScene.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true))
            .Single(predicate);
}
