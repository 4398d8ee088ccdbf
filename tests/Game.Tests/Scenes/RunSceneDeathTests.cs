/*
 * Exercises what follows the player's death in the run scene: the countdown home, the return
 * button and the revive button, with and without advertisements. Start must come first in each
 * test, as it fills the fields the helpers use and waits for the advertisements to load. Die
 * credits run currency and kills the player, Press raises a button's click, and both act without
 * stepping a frame. Time passes through Step, which also counts advertisements as they appear, or
 * through the driver's WaitUntil. Scene loads are collected in a list, which shows whether and how
 * often the lobby was loaded.
 */
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Platform.Mediation;
using Game.Player.Death;
using Game.Player.Movement;
using Game.Player.Shooting;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.GameScene;

namespace Game.Tests.Scenes;

/// <summary>
/// The shipped run scene's death screen, with the advertisements of the local mediation service
/// shown in its overlay and ended with the overlay's buttons.
/// </summary>
public sealed class RunSceneDeathTests : IDisposable
{
    private const int FramesPerSecond = 60;
    private readonly SceneDriver _driver = new();
    private readonly List<string> _loadedScenes = new();
    private DeathCanvasView _screen = null!;
    private PlayerDeath _death = null!;
    private PlayerCurrencyWallet _wallet = null!;
    private FullscreenAdOverlay _overlay = null!;
    private int _advertisementsShown;
    /// <summary>
    /// The overlay's state at the last counted frame, kept so that an advertisement lasting many
    /// frames is counted once.
    /// </summary>
    private bool _wasShowing;

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    public void DyingFreezesThePlayerAndShowsTheRunCurrencyAndTheFullCountdown(int runCurrency)
    {
        Start();

        Die(runCurrency);

        Assert.True(_screen.IsShown);
        Assert.Equal(runCurrency.ToString(), _driver.Label(SceneObjectNames.DeathCurrencyValue).Text);
        Assert.Equal("28", ReturnTime);
        Assert.False(_driver.Single<PlayerMovement>().IsMovementEnabled);
        Assert.False(_driver.Single<PlayerWeaponShootingView>().IsShootingEnabled);
        Assert.True(_screen.ReturnButton!.IsInteractable() && _screen.ReviveButton!.IsInteractable());
    }

    [Fact]
    public void BehindTheDeathScreenTheAbilityKeysAndPadButtonsBuyNothing()
    {
        Start();
        Die(1000);

        var views = _driver.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<AbilityView>()).ToList();
        foreach (var view in views)
        {
            _driver.Hold(view.HotKey!.Value, 2);
            // The pad button goes down and up as two separate events with frames between them, so
            // the game sees a full press.
            _driver.Input.Enqueue(InputEvent.PadButton(view.PadButton!.Value, true));
            Step(2);
            _driver.Input.Enqueue(InputEvent.PadButton(view.PadButton!.Value, false));
            Step();
        }

        Assert.Equal(3, views.Count);
        // The wallet was given 1000 at death, so a purchase that got through would show as a lower
        // balance.
        Assert.Equal(1000, _wallet.GetBalance(CurrencyType.GameRunSoft));
    }

    [Fact]
    public void TheCountdownReachingZeroGoesHomeWithoutAnInterstitialBankingTheCurrencyAndTheBestWave()
    {
        Start();
        Die(35);

        // Passes 27.5 of the 28 seconds. The half second left still reads "1", because the label
        // rounds up, and the lobby must not load before it is used up.
        Step(27 * FramesPerSecond + FramesPerSecond / 2);
        Assert.Equal("1", ReturnTime);
        Assert.Empty(_loadedScenes);
        _driver.WaitUntil(() => _loadedScenes.Count > 0, FramesPerSecond, "the lobby loads");

        Assert.Equal(["LobbyScene"], _loadedScenes);
        Assert.Equal(0, _advertisementsShown);
        Assert.Equal(35, _wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.Equal(0, _wallet.GetBalance(CurrencyType.GameRunSoft));
        // Loaded through a new save object, so the best wave has to have been stored and not just
        // held in memory by the run.
        Assert.Equal(1, new PlayerPrefsPlayerProgressSave().Load().MaxReachedWaveNumber);
    }

    [Fact]
    public void PressingReturnTwiceBanksOnceShowsOneInterstitialAndLoadsTheLobbyOnce()
    {
        Start();
        Die(35);

        Press(_screen.ReturnButton!);
        // No frame passes between the presses, so the second arrives before the game has had an
        // update in which to react.
        Press(_screen.ReturnButton!);
        Step();

        // The currency is banked while the interstitial is still showing, and the same balance at
        // the end proves it was not banked again.
        Assert.Equal(35, _wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.Equal(AdFormat.Interstitial, _overlay.ShowingFormat);
        Assert.False(_screen.ReturnButton!.IsInteractable() || _screen.ReviveButton!.IsInteractable());
        _driver.WaitUntil(() => _overlay.IsWatchedToEnd, 6 * FramesPerSecond, "the interstitial runs to its end");
        // Running to its end is not enough: the lobby loads only after the close button is
        // pressed.
        Assert.Empty(_loadedScenes);
        Press(_overlay.CloseButton!);
        Step(FramesPerSecond);

        Assert.Equal(["LobbyScene"], _loadedScenes);
        Assert.Equal(1, _advertisementsShown);
        Assert.Equal(35, _wallet.GetBalance(CurrencyType.LobbySoft));
    }

    [Fact]
    public void ClosingTheReviveAdvertisementEarlyKeepsThePlayerDeadAndRestartsTheCountdown()
    {
        Start();
        Die(0);
        Step(3 * FramesPerSecond + FramesPerSecond / 2);
        // After 3.5 seconds 24.5 remain, shown as "25".
        Assert.Equal("25", ReturnTime);

        Press(_screen.ReviveButton!);
        Step(2 * FramesPerSecond);
        Assert.Equal(AdFormat.Rewarded, _overlay.ShowingFormat);
        // Two seconds of advertisement have passed and the label has not moved, so the countdown
        // stands still meanwhile.
        Assert.Equal("25", ReturnTime);
        Assert.False(_screen.ReturnButton!.IsInteractable() || _screen.ReviveButton!.IsInteractable());
        Press(_overlay.SkipButton!);

        Assert.True(_death.IsDead);
        Assert.True(_screen.IsShown);
        Assert.Equal("28", ReturnTime);
        Assert.True(_screen.ReturnButton!.IsInteractable() && _screen.ReviveButton!.IsInteractable());
        // Starting over from 28, 1.5 seconds leave 26.5, shown as "27", which proves that the
        // countdown is running again.
        Step(FramesPerSecond + FramesPerSecond / 2);
        Assert.Equal("27", ReturnTime);
    }

    [Fact]
    public void WithoutAReadyAdvertisementTheReviveIsRefusedAtOnce()
    {
        Start(MediationMode.Off);
        Die(0);
        Step(2 * FramesPerSecond);

        Press(_screen.ReviveButton!);

        Assert.True(_death.IsDead);
        Assert.Equal(0, _advertisementsShown);
        // Two seconds had already gone by, so "28" means the refused revive restarted the
        // countdown.
        Assert.Equal("28", ReturnTime);
        Assert.True(_screen.ReviveButton!.IsInteractable());
    }

    [Fact]
    public void AWatchedReviveLetsThePlayerFightOnAndTheNextDeathShowsAFreshCountdownWithTheCurrencyThen()
    {
        Start();
        Die(10);

        Press(_screen.ReviveButton!);
        _driver.WaitUntil(() => _overlay.IsWatchedToEnd, 11 * FramesPerSecond, "the rewarded advertisement runs to its end");
        // The reward is granted on closing, not when the advertisement reaches its end.
        Assert.True(_death.IsDead);
        Press(_overlay.CloseButton!);

        Assert.False(_death.IsDead);
        Assert.False(_screen.IsShown);
        Assert.True(_driver.Single<PlayerMovement>().IsMovementEnabled);
        Assert.True(_driver.Single<PlayerWeaponShootingView>().IsShootingEnabled);
        Step(3 * FramesPerSecond);
        Assert.Empty(_loadedScenes);

        Die(5);
        Assert.True(_screen.IsShown);
        // The 10 earned before the first death are kept through the revive, and the 5 added now
        // make 15.
        Assert.Equal("15", _driver.Label(SceneObjectNames.DeathCurrencyValue).Text);
        Assert.Equal("28", ReturnTime);
    }

    private string ReturnTime => _driver.Label(SceneObjectNames.DeathReturnTime).Text;

    /// <summary>Starts the run scene and waits until the advertisements have loaded.</summary>
    private void Start(MediationMode advertisements = MediationMode.On)
    {
        _driver.Launch(new GameLaunchOptions { StartScene = nameof(SceneType.Game2), Headless = true, Advertisements = advertisements });
        // Subscribed once the run scene has been launched, so the list stays empty until a later
        // load, as the tests expect.
        _driver.Runtime.Scenes.SceneLoaded += RecordLoad;
        _driver.Step();
        _screen = _driver.Single<DeathCanvasView>();
        _death = _driver.Single<PlayerDeath>();
        _wallet = _driver.ProjectScope.Resolve<PlayerCurrencyWallet>();
        _overlay = _driver.ProjectScope.Resolve<CasAdvertisementPlayback>().Overlay!;
        var loadDelay = new MediationSettings().LoadDelaySeconds;
        _driver.WaitUntil(() => _driver.Runtime.Time.UnscaledTime > loadDelay, 2 * FramesPerSecond, "the advertisements load");
    }

    private void Die(int runCurrencyEarned)
    {
        _wallet.Add(CurrencyType.GameRunSoft, runCurrencyEarned);
        // Runs on the runtime's main context, as Press does, and steps no frame, so a test can
        // check the immediate effect.
        _driver.Runtime.RunOnMainContext(_death.Die);
    }

    private void Press(Button button) => _driver.Runtime.RunOnMainContext(button.OnClick.Invoke);

    /// <summary>
    /// Tests step through here and not through the driver directly, because advertisements are
    /// counted only in this callback.
    /// </summary>
    private void Step(int frames = 1) => _driver.Step(frames, CountAdvertisements);

    private void CountAdvertisements()
    {
        // Counts the change from hidden to showing: hidden, showing, showing, hidden, showing
        // gives two.
        if (_overlay.IsShowing && !_wasShowing)
            _advertisementsShown++;
        _wasShowing = _overlay.IsShowing;
    }

    private void RecordLoad(Scene scene) => _loadedScenes.Add(scene.Name);
}
