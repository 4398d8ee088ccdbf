/*
 * Launches the whole game headless and judges it from outside, by the scenes loaded, the log lines
 * and the files written. Launch starts the game through the scene driver and then records scene
 * loads; a test steps frames or waits for a condition, and shuts down. The shutdown line is the
 * last one logged, so assertions about the final scene and state must come after Shutdown.
 */
using System.Text.RegularExpressions;
using Engine.Input;
using Engine.Persistence;
using Engine.Scenes;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.FirebaseServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Platform.Kelvara;
using Game.Platform.Mediation;
using Game.Player.Death;
using Game.Tests.Support;

namespace Game.Tests.Launch;

public sealed class GameLauncherTests : IDisposable
{
    private readonly SceneDriver _driver = new();
    private readonly List<string> _loadedScenes = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void StartingInTheBootstrapSceneEndsInTheLobbyInLobbyState()
    {
        Launch(new GameLaunchOptions());
        Assert.Equal("Bootstrap", _driver.Scene.Name);

        _driver.Step(3);
        _driver.Shutdown();

        // Bootstrap is missing from the list because recording starts only after the launch has
        // returned.
        Assert.Equal(["LobbyScene"], _loadedScenes);
        Assert.Matches(@"^Shutting down in scene LobbyScene, state LobbyState, player at \(-?\d+\.\d\d, -?\d+\.\d\d, -?\d+\.\d\d\)$", _driver.Lines[^1].Message);
    }

    /// <summary>
    /// LobbyScene is included to show that starting there directly leads to GameLoopState, not to
    /// the LobbyState reached by way of Bootstrap.
    /// </summary>
    [Theory]
    [InlineData("Game2")]
    [InlineData("LobbyScene")]
    public void StartingInAnotherSceneEntersTheGameLoopAndLoadsNoScene(string startScene)
    {
        Launch(new GameLaunchOptions { StartScene = startScene });

        _driver.Step(3);
        _driver.Shutdown();

        Assert.Empty(_loadedScenes);
        Assert.Contains(_driver.Lines, line => line.Message == "Game Loop State");
        Assert.StartsWith($"Shutting down in scene {startScene}, state GameLoopState, player at (", _driver.Lines[^1].Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDeviceReportsMobileAsLaunched(bool mobile)
    {
        Launch(new GameLaunchOptions { StartScene = "Game2", Mobile = mobile });

        Assert.Equal(mobile, KelvaraSDK.Device.IsMobile);
    }

    [Fact]
    public void AnUnknownStartSceneFailsTheLaunch()
    {
        Assert.Throws<ArgumentException>(() => Launch(new GameLaunchOptions { StartScene = "Nowhere" }));
    }

    /// <summary>
    /// With nothing in the lobby wallet no purchase is reported; 500 pays for exactly one pistol
    /// upgrade.
    /// </summary>
    [Theory]
    [InlineData(0, "none")]
    [InlineData(500, "Pistol upgrade to level 1")]
    public void TheBuiltInPlayerWalksFromTheLobbyIntoARunKillsUnlocksAWeaponAndSumsUpBeforeTheShutdownLine(int lobbyCurrency, string lobbyPurchases)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        // The balance must be stored before the launch so that the game starts with it.
        PlayerPrefs.SetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey, $$"""{"LobbySoftCurrency":{{lobbyCurrency}}}""");
        Launch(new GameLaunchOptions { Autoplay = true });

        // Ends as soon as the player asks to quit, and after 5400 steps at the latest, so a stuck
        // run fails on the assertions below and does not hang.
        for (var frame = 0; frame < 90 * 60 && !_driver.Runtime.IsQuitRequested; frame++)
            _driver.Step();
        _driver.Shutdown();

        Assert.Equal(["LobbyScene", "Game2"], _loadedScenes);
        // The summary comes just before the shutdown line. Landmines, barricades, turrets and play
        // time are matched but not captured, which makes the lobby purchases group 8.
        var summary = Regex.Match(_driver.Lines[^2].Message,
            @"^Autoplay: waves cleared (\d+), kills (\d+), currency (\d+), weapons unlocked (\d+), landmines \d+, barricades \d+, turrets \d+, deaths (\d+), revives (\d+), lobby balance (\d+), lobby purchases: (.+), [\d.]+ s of play$");
        Assert.True(summary.Success, _driver.Lines[^2].Message);
        // Lower bounds only, so changes in balance or pacing do not break the test as long as the
        // run makes this much progress.
        Assert.True(int.Parse(summary.Groups[1].Value) >= 1, summary.Value);
        Assert.True(int.Parse(summary.Groups[2].Value) >= 5, summary.Value);
        Assert.True(int.Parse(summary.Groups[3].Value) >= 50, summary.Value);
        Assert.True(int.Parse(summary.Groups[4].Value) >= 1, summary.Value);
        Assert.Equal(lobbyPurchases, summary.Groups[8].Value);
        Assert.StartsWith("Shutting down in scene Game2", _driver.Lines[^1].Message);
    }

    [Fact]
    public void TheBuiltInPlayerRevivesOnceThenGoesHomeAndEndsTheSessionInTheLobbyWithTheRunCurrencyBanked()
    {
        // The data directory is the driver's own folder, where the analytics file is read back at
        // the end.
        Launch(new GameLaunchOptions { StartScene = "Game2", Autoplay = true, DataDirectory = _driver.DataFolder });
        var loadDelay = new MediationSettings().LoadDelaySeconds;
        // Both have to be ready before the first death, because the test goes on to count
        // analytics events and expects a revive.
        _driver.WaitUntil(() => _driver.ProjectScope.Resolve<FirebaseInitializationService>().IsReady && _driver.Runtime.Time.UnscaledTime > loadDelay,
            10 * 60, "analytics and advertisements are ready");
        // Taken from the run's scene scope now, since the lobby replaces that scene later.
        var death = _driver.SceneScope.Resolve<PlayerDeath>();
        // This run currency is what should turn up as the lobby balance of 40 in the summary.
        _driver.SceneScope.Resolve<PlayerCurrencyWallet>().Add(CurrencyType.GameRunSoft, 40);

        _driver.Runtime.RunOnMainContext(death.Die);
        _driver.WaitUntil(() => !death.IsDead, 60 * 60, "the built-in player revives");
        // The second death comes only after the revive has finished; this time the player is
        // expected to go home.
        _driver.Runtime.RunOnMainContext(death.Die);
        _driver.WaitUntil(() => _driver.Runtime.IsQuitRequested, 60 * 60, "the built-in player goes home and quits");
        _driver.Shutdown();

        Assert.Equal(["LobbyScene"], _loadedScenes);
        Assert.Contains(_driver.Lines, line => Regex.IsMatch(line.Message, @"deaths 2, revives 1, lobby balance 40, "));
        Assert.StartsWith("Shutting down in scene LobbyScene, state LoadSceneState", _driver.Lines[^1].Message);
        var events = File.ReadAllLines(Path.Combine(_driver.DataFolder, GameLauncher.AnalyticsFileName));
        // One event for each death, including the one that was followed by a revive.
        Assert.Equal(2, events.Count(line => line.Contains("\"event\":\"player_died\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Subscribes after the launch, so scenes loaded while it runs are not recorded, only those
    /// that follow.
    /// </summary>
    private void Launch(GameLaunchOptions options)
    {
        _driver.Launch(options);
        _driver.Runtime.Scenes.SceneLoaded += Record;
    }

    private void Record(Scene scene) => _loadedScenes.Add(scene.Name);
}
