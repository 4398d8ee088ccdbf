/*
 * Checks two users of PlayerCurrencyWallet: the presenter that writes a balance into a badge's
 * label, and the debug input that adds currency on a key press. Each test gets a wallet over
 * temporary preferences seeded with a lobby balance of 1234567. The headless runtime supplies the
 * game objects, the active scene and the key states, and the top-up input is ticked by hand.
 */
using Engine.Core;
using Engine.Input;
using Engine.Persistence;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Tests.Support;
using Game.UI.Currency;

namespace Game.Tests.Infrastructure.Services.CurrencyServices;

/// <summary>The balance badge's presenter and the development top-up key.</summary>
public sealed class CurrencyBalanceTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly TemporaryPreferences _preferences = new();
    private readonly PlayerCurrencyWallet _wallet;

    public CurrencyBalanceTests()
    {
        // The record goes in before the wallet is created, so the wallet starts from this balance.
        PlayerPrefs.SetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey, """{"LobbySoftCurrency":1234567}""");
        _wallet = new PlayerCurrencyWallet(new PlayerPrefsPlayerProgressSave());
    }

    public void Dispose()
    {
        _headless.Dispose();
        _preferences.Dispose();
    }

    [Fact]
    public void ThePresenterShowsItsCurrencyOnlyAndStopsWhenDisposed()
    {
        var (view, label) = CreateView(CurrencyType.LobbySoft);
        var presenter = new CurrencyBalancePresenter(view, _wallet);

        presenter.Initialize();
        Assert.Equal("1234567", label.Text);
        // A change of the other currency raises the same wallet event, and the presenter has to
        // filter it out or the label would turn to 40.
        _wallet.Add(CurrencyType.GameRunSoft, 40);
        Assert.Equal("1234567", label.Text);
        _wallet.TrySpend(CurrencyType.LobbySoft, 7);
        Assert.Equal("1234560", label.Text);

        presenter.Dispose();
        // The wallet now holds 1234561, while the label keeps 1234560 because the disposed
        // presenter no longer listens.
        _wallet.Add(CurrencyType.LobbySoft, 1);
        Assert.Equal("1234560", label.Text);
    }

    [Fact]
    public void APresenterWithoutAViewDoesNothing()
    {
        var presenter = new CurrencyBalancePresenter(null, _wallet);

        presenter.Initialize();
        _wallet.Add(CurrencyType.LobbySoft, 1);
        presenter.Dispose();

        Assert.Equal(1234568, _wallet.GetBalance(CurrencyType.LobbySoft));
    }

    /// <summary>
    /// The active scene decides which currency grows: in LobbyScene 1234567 + 100 = 1234667 and the
    /// run balance stays 0, while in Game2 only the run balance goes from 0 to 100.
    /// </summary>
    [Theory]
    [InlineData("LobbyScene", 1234667, 0)]
    [InlineData("Game2", 1234567, 100)]
    public void EachPressOfTheTopUpKeyAddsAHundredToTheSceneCurrency(string sceneName, int lobbyBalance, int runBalance)
    {
        _headless.Runtime.Scenes.Register(sceneName, _ => { });
        _headless.Runtime.Scenes.LoadScene(sceneName);
        var topUp = new PlayerCurrencyDebugTopUpInput(_wallet);

        // The W press and the last tick without any key must add nothing, so the total shows
        // exactly one top-up of 100.
        Press(Key.W, topUp);
        Press(PlayerCurrencyDebugTopUpInput.TopUpKey, topUp);
        _headless.Runtime.Input.Update(HeadlessRuntime.FrameTime);
        topUp.Tick();

        Assert.Equal(lobbyBalance, _wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.Equal(runBalance, _wallet.GetBalance(CurrencyType.GameRunSoft));
        // A fresh save object reads the record back, which shows that the lobby top-up was stored
        // and not just held in the wallet.
        Assert.Equal(lobbyBalance, new PlayerPrefsPlayerProgressSave().Load().LobbySoftCurrency);
    }

    /// <summary>
    /// Ticks the input once while the key is down. The release gets its own input update, so the
    /// next press starts from a key that is up.
    /// </summary>
    private void Press(Key key, PlayerCurrencyDebugTopUpInput topUp)
    {
        _headless.Runtime.Input.SetKey(key, true);
        _headless.Runtime.Input.Update(HeadlessRuntime.FrameTime);
        topUp.Tick();
        _headless.Runtime.Input.SetKey(key, false);
        _headless.Runtime.Input.Update(HeadlessRuntime.FrameTime);
    }

    private static (CurrencyBalanceView View, TextLabel Label) CreateView(CurrencyType currencyType)
    {
        var label = UiObject.Create<TextLabel>("Value");
        var view = new GameObject("Badge").AddComponent<CurrencyBalanceView>();
        view.CurrencyType = currencyType;
        view.CurrencyValueText = label;
        return (view, label);
    }
}
