using Engine.Diagnostics;
using Engine.Scenes;
using Game.Platform.Kelvara;
using Game.Tests.Support;

namespace Game.Tests.Launch;

public sealed class GameLauncherTests : IDisposable
{
    private readonly TemporaryPreferences _preferences = new();
    private readonly HeadlessRuntime _headless = new();
    private readonly List<string> _loadedScenes = new();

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

    private void Launch(GameLaunchOptions options)
    {
        GameLauncher.Launch(_headless.Runtime, options);
        _headless.Runtime.Scenes.SceneLoaded += Record;
    }

    private void Record(Scene scene) => _loadedScenes.Add(scene.Name);
}
