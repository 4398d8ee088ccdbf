/*
 * Checks the balance badge and the localized texts of the lobby and the run in scenes launched
 * through SceneDriver. Saved state is written to PlayerPrefs before the launch; later changes go
 * through the wallet, the language service, the settings buttons or queued input, and are read
 * back from the labels.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Localization;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.Currency;
using Game.UI.Settings;

namespace Game.Tests.Scenes;

/// <summary>The lobby and the run built as the game builds them: their balance badges and their texts in the chosen language.</summary>
public sealed class SceneCurrencyAndTextTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void TheLobbyShowsTheSavedBalanceAndTheRunStartsItsOwnFromZeroInTheSavedLanguage()
    {
        // The balance and the language must be in the preferences before Start, so that the launch
        // finds them.
        PlayerPrefs.SetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey, """{"LobbySoftCurrency":250}""");
        PlayerPrefs.SetInt("Localization.SelectedLanguage", (int)ProjectLanguage.Russian);
        _driver.Start(SceneType.LobbyScene);

        // No frame has run yet, so the badge and the hint must already be filled by the launch
        // itself.
        Assert.Equal(CurrencyType.LobbySoft, Badge().CurrencyType);
        Assert.Equal("250", Label(SceneObjectNames.CurrencyValue).Text);
        Assert.StartsWith("WASD — ходьба", Label(SceneObjectNames.ControlsHintText).Text);

        var wallet = _driver.ProjectScope.Resolve<PlayerCurrencyWallet>();
        // Gives the run currency a balance while still in the lobby, so the zero after the load
        // proves that it was reset and not merely untouched.
        wallet.Add(CurrencyType.GameRunSoft, 30);
        _driver.Load(SceneType.Game2);

        Assert.Equal(CurrencyType.GameRunSoft, Badge().CurrencyType);
        Assert.Equal(0, wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Equal("0", Label(SceneObjectNames.CurrencyValue).Text);
        Assert.Equal("Следующая волна через 5", Label(SceneObjectNames.NextWaveTimerText).Text);
        wallet.Add(CurrencyType.GameRunSoft, 15);
        // Read without stepping a frame: the badge has to follow the wallet at once.
        Assert.Equal("15", Label(SceneObjectNames.CurrencyValue).Text);
    }

    [Theory]
    [InlineData(SceneType.LobbyScene)]
    [InlineData(SceneType.Game2)]
    public void EveryTextKeyOfTheSceneIsInTheTable(SceneType scene)
    {
        // Attached before Start so that lines written during the launch count too. A single line
        // at a level other than Information, from the launch to the language switch, fails the
        // test.
        using var log = new LogRecorder();

        _driver.Start(scene);
        _driver.ProjectScope.Resolve<ILocalizationService>().SetLanguage(ProjectLanguage.Russian);

        Assert.DoesNotContain(log.Lines, line => line.Level != LogLevel.Information);
    }

    [Fact]
    public void TheSettingsPanelsLanguageButtonSwitchesEveryTextAndTheChoiceIsKept()
    {
        _driver.Start(SceneType.LobbyScene);
        _driver.Step();
        var panel = _driver.Single<SettingsPanelView>();
        Assert.False(panel.IsShown);

        // Picked by object name, because the scene holds several buttons and Single throws on more
        // than one match.
        _driver.Single<Button>(button => button.Name == "Settings Button").OnClick.Invoke();
        panel.RussianButton!.OnClick.Invoke();

        Assert.True(panel.IsShown);
        Assert.Equal("Настройки", panel.TitleText!.Text);
        Assert.Equal("Выйти из игры", panel.QuitButtonLabel!.Text);
        Assert.False(panel.RussianButton.Interactable);
        Assert.True(panel.EnglishButton!.Interactable);
        Assert.StartsWith("WASD — ходьба", Label(SceneObjectNames.ControlsHintText).Text);
        // The fallback of -1 keeps a missing entry from passing as a saved choice.
        Assert.Equal((int)ProjectLanguage.Russian, PlayerPrefs.GetInt("Localization.SelectedLanguage", -1));
    }

    [Fact]
    public void TheControlsReminderNamesThePadsButtonsWhileAPadIsInUse()
    {
        _driver.Start(SceneType.Game2);
        _driver.Step();
        var usual = Label(SceneObjectNames.ControlsHintText).Text;

        // One strong tilt of the stick is enough to change the hint in the next frame, and the
        // single key press below must bring back the very text read at the start.
        _driver.Input.Enqueue(Engine.Input.InputEvent.PadAxis(Engine.Input.GamepadAxis.LeftX, 0.9f));
        _driver.Step();
        var withPad = Label(SceneObjectNames.ControlsHintText).Text;
        _driver.Input.Enqueue(Engine.Input.InputEvent.KeyDown(Engine.Input.Key.W));
        _driver.Step();

        Assert.StartsWith("Left mouse button", usual);
        Assert.StartsWith("RT — fire", withPad);
        Assert.Equal(usual, Label(SceneObjectNames.ControlsHintText).Text);
    }

    private CurrencyBalanceView Badge() => _driver.Single<CurrencyBalanceView>();

    private TextLabel Label(string name) => _driver.Label(name);
}
