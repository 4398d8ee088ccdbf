using System.Numerics;
using Engine.Input;
using Game.Player.Movement;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The shipped scenes played headless: the character stands, walks where the camera looks and jumps.</summary>
public sealed class PlayableScenesTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    [Theory]
    [InlineData("LobbyScene")]
    [InlineData("Game2")]
    public void TheCharacterStandsOnTheFloorThenWalksAwayFromTheCamera(string scene)
    {
        var player = Start(scene);
        _headless.StepFrames(30);
        var standing = player.Transform.Position;
        var camera = Engine.Rendering.Camera.Main!.Transform;
        var away = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));

        Hold(Key.W, frames: 60);

        var walked = player.Transform.Position - standing;
        Assert.InRange(standing.Y, -0.05f, 0.1f);
        Assert.True(Vector3.Dot(walked, away) > 4f, $"walked {walked} along {away}");
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.1f);
        Assert.DoesNotContain(_headless.Lines, line => line.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void SpaceLiftsTheCharacterAndItLandsAgain()
    {
        var player = Start("LobbyScene");
        _headless.StepFrames(30);

        _headless.Runtime.Input.SetKey(Key.Space, true);
        _headless.StepFrames(1);
        _headless.Runtime.Input.SetKey(Key.Space, false);
        var peak = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            _headless.StepFrames(1);
            peak = MathF.Max(peak, player.Transform.Position.Y);
        }

        _headless.StepFrames(60);
        Assert.InRange(peak, 1f, 2.5f);
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.1f);
    }

    private PlayerMovement Start(string scene)
    {
        GameLauncher.Launch(_headless.Runtime, new GameLaunchOptions { StartScene = scene, Headless = true });
        _headless.StepFrames(1);
        return _headless.Runtime.Scenes.ActiveScene.FindComponent<PlayerMovement>()!;
    }

    private void Hold(Key key, int frames)
    {
        _headless.Runtime.Input.SetKey(key, true);
        _headless.StepFrames(frames);
        _headless.Runtime.Input.SetKey(key, false);
    }
}
