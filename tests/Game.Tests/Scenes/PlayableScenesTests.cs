using System.Numerics;
using Engine.Input;
using Game.Player.Movement;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The shipped scenes played headless: the character stands, walks where the camera looks and jumps.</summary>
public sealed class PlayableScenesTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly TemporaryPreferences _preferences = new();

    public void Dispose()
    {
        _headless.Dispose();
        _preferences.Dispose();
    }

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

    [Fact]
    public void OnAPhoneADragOnTheLeftSideWalksAndADragOnTheRightSideTurnsTheCamera()
    {
        var player = Start("LobbyScene", mobile: true);
        _headless.StepFrames(30);
        var standing = player.Transform.Position;
        var camera = Engine.Rendering.Camera.Main!.Transform;
        var away = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));
        var input = _headless.Runtime.Input;

        input.SetTouch(0, new Vector2(300f, 200f));
        _headless.StepFrames(1);
        input.SetTouch(0, new Vector2(300f, 330f));
        _headless.StepFrames(60);
        input.ReleaseTouch(0);
        _headless.StepFrames(10);
        var walked = player.Transform.Position - standing;

        var yawBefore = camera.EulerAngles.Y;
        input.SetTouch(1, new Vector2(1000f, 300f));
        _headless.StepFrames(1);
        for (var step = 1; step <= 10; step++)
        {
            input.SetTouch(1, new Vector2(1000f + step * 8f, 300f));
            _headless.StepFrames(1);
        }

        input.ReleaseTouch(1);
        _headless.StepFrames(20);

        Assert.True(Vector3.Dot(walked, away) > 3f, $"walked {walked} along {away}");
        Assert.True(MathF.Abs(Engine.Mathematics.Mathf.DeltaAngle(yawBefore, camera.EulerAngles.Y)) > 20f, $"yaw {yawBefore} -> {camera.EulerAngles.Y}");
    }

    private PlayerMovement Start(string scene, bool mobile = false)
    {
        GameLauncher.Launch(_headless.Runtime, new GameLaunchOptions { StartScene = scene, Headless = true, Mobile = mobile });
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
