using System.Text.RegularExpressions;
using Engine.Input;
using Engine.Scenes;
using Game.Platform.Kelvara;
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

        Assert.Equal(["LobbyScene"], _loadedScenes);
        Assert.Equal("Shutting down in scene LobbyScene, state LobbyState", _driver.Lines[^1].Message);
    }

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
        Assert.Equal($"Shutting down in scene {startScene}, state GameLoopState", _driver.Lines[^1].Message);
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
    public void TheBuiltInPlayerStartsARunFromTheLobbyKillsUnlocksAWeaponAndSumsUpBeforeTheShutdownLine()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        Launch(new GameLaunchOptions { Autoplay = true });

        for (var frame = 0; frame < 90 * 60 && !_driver.Runtime.IsQuitRequested; frame++)
            _driver.Step();
        _driver.Shutdown();

        Assert.Equal(["LobbyScene", "Game2"], _loadedScenes);
        var summary = Regex.Match(_driver.Lines[^2].Message,
            @"^Autoplay: waves cleared (\d+), kills (\d+), currency (\d+), weapons unlocked (\d+), deaths (\d+), [\d.]+ s of play$");
        Assert.True(summary.Success, _driver.Lines[^2].Message);
        Assert.True(int.Parse(summary.Groups[1].Value) >= 1, summary.Value);
        Assert.True(int.Parse(summary.Groups[2].Value) >= 5, summary.Value);
        Assert.True(int.Parse(summary.Groups[3].Value) >= 50, summary.Value);
        Assert.True(int.Parse(summary.Groups[4].Value) >= 1, summary.Value);
        Assert.StartsWith("Shutting down in scene Game2", _driver.Lines[^1].Message);
    }

    private void Launch(GameLaunchOptions options)
    {
        _driver.Launch(options);
        _driver.Runtime.Scenes.SceneLoaded += Record;
    }

    private void Record(Scene scene) => _loadedScenes.Add(scene.Name);
}
