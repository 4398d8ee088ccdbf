using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.FirebaseServices;
using Game.Platform.Kelvara;
using Game.Platform.Mediation;
using Game.Player.Death;
using Game.Tests.Support;

namespace Game.Tests.Launch;

public sealed class GameLauncherTests : IDisposable
{
    private readonly TemporaryPreferences _preferences = new();
    private readonly HeadlessRuntime _headless = new();
    private readonly List<string> _loadedScenes = new();
    private ScopeHost? _launchedScopes;

    public void Dispose()
    {
        _headless.Dispose();
        _preferences.Dispose();
    }

    [Fact]
    public void StartingInTheBootstrapSceneEndsInTheLobbyInLobbyState()
    {
        Launch(new GameLaunchOptions());
        Assert.Equal("Bootstrap", _headless.Runtime.Scenes.ActiveScene.Name);

        _headless.StepFrames(3);
        _headless.Dispose();

        Assert.Equal(["LobbyScene"], _loadedScenes);
        Assert.Equal("Shutting down in scene LobbyScene, state LobbyState", _headless.Lines[^1].Message);
    }

    [Theory]
    [InlineData("Game2")]
    [InlineData("LobbyScene")]
    public void StartingInAnotherSceneEntersTheGameLoopAndLoadsNoScene(string startScene)
    {
        Launch(new GameLaunchOptions { StartScene = startScene });

        _headless.StepFrames(3);
        _headless.Dispose();

        Assert.Empty(_loadedScenes);
        Assert.Contains(_headless.Lines, line => line.Message == "Game Loop State");
        Assert.Equal($"Shutting down in scene {startScene}, state GameLoopState", _headless.Lines[^1].Message);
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

    [Fact]
    public void The_built_in_player_starts_a_run_from_the_lobby_kills_unlocks_a_weapon_and_sums_up_before_the_shutdown_line()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        Launch(new GameLaunchOptions { Autoplay = true });

        for (var frame = 0; frame < 90 * 60 && !_headless.Runtime.IsQuitRequested; frame++)
            _headless.StepFrames(1);
        _headless.Dispose();

        Assert.Equal(["LobbyScene", "Game2"], _loadedScenes);
        var summary = Regex.Match(_headless.Lines[^2].Message,
            @"^Autoplay: waves cleared (\d+), kills (\d+), currency (\d+), weapons unlocked (\d+), deaths (\d+), revives (\d+), lobby balance (\d+), [\d.]+ s of play$");
        Assert.True(summary.Success, _headless.Lines[^2].Message);
        Assert.True(int.Parse(summary.Groups[1].Value) >= 1, summary.Value);
        Assert.True(int.Parse(summary.Groups[2].Value) >= 5, summary.Value);
        Assert.True(int.Parse(summary.Groups[3].Value) >= 50, summary.Value);
        Assert.True(int.Parse(summary.Groups[4].Value) >= 1, summary.Value);
        Assert.StartsWith("Shutting down in scene Game2", _headless.Lines[^1].Message);
    }

    [Fact]
    public void The_built_in_player_revives_once_then_goes_home_and_ends_the_session_in_the_lobby_with_the_run_currency_banked()
    {
        Launch(new GameLaunchOptions { StartScene = "Game2", Autoplay = true, DataDirectory = _preferences.Folder });
        var scopes = LaunchedScopes();
        var loadDelay = new MediationSettings().LoadDelaySeconds;
        RunUntil(() => scopes.ProjectScope.Resolve<FirebaseInitializationService>().IsReady && _headless.Runtime.Time.UnscaledTime > loadDelay);
        var run = scopes.SceneScope!;
        var death = run.Resolve<PlayerDeath>();
        run.Resolve<PlayerCurrencyWallet>().Add(CurrencyType.GameRunSoft, 40);

        death.Die();
        RunUntil(() => !death.IsDead);
        death.Die();
        RunUntil(() => _headless.Runtime.IsQuitRequested);
        _headless.Dispose();

        Assert.Equal(["LobbyScene"], _loadedScenes);
        Assert.Matches(@"deaths 2, revives 1, lobby balance 40, ", _headless.Lines[^2].Message);
        Assert.Equal("Shutting down in scene LobbyScene, state LoadSceneState", _headless.Lines[^1].Message);
        var events = File.ReadAllLines(Path.Combine(_preferences.Folder, GameLauncher.AnalyticsFileName));
        Assert.Equal(2, events.Count(line => line.Contains("\"event\":\"player_died\"", StringComparison.Ordinal)));
    }

    private ScopeHost LaunchedScopes()
    {
        _headless.StepFrames(1);
        return _launchedScopes!;
    }

    /// <summary>Steps frames until the condition holds, failing after ten minutes of game time.</summary>
    private void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 10 * 60 * 60, "The condition never held.");
            _headless.StepFrames(1);
        }
    }

    private void Launch(GameLaunchOptions options)
    {
        _launchedScopes = GameLauncher.Launch(_headless.Runtime, options);
        _headless.Runtime.Scenes.SceneLoaded += Record;
    }

    private void Record(Scene scene) => _loadedScenes.Add(scene.Name);
}
