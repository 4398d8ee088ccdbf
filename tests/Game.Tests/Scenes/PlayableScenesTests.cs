/*
 * Plays the lobby and the run scene through simulated keys and touches and measures how the
 * character and camera respond. Each test starts a scene, lets 30 frames pass so the character is
 * at rest, notes a baseline, feeds input through the driver and compares positions or yaw with
 * that baseline. Directions are taken from the main camera before the input begins.
 */
using System.Numerics;
using Engine.Input;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Movement;
using Game.Tests.Support;

namespace Game.Tests.Scenes;

/// <summary>The shipped scenes played headless: the character stands, walks where the camera looks and jumps.</summary>
public sealed class PlayableScenesTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(SceneType.LobbyScene)]
    [InlineData(SceneType.Game2)]
    public void TheCharacterStandsOnTheFloorThenWalksAwayFromTheCamera(SceneType scene)
    {
        var player = Start(scene);
        _driver.Step(30);
        var standing = player.Transform.Position;
        var camera = Engine.Rendering.Camera.Main!.Transform;
        // The height is dropped before normalizing, so the camera's downward tilt does not shorten
        // the direction along the floor.
        var away = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));

        _driver.Hold(Key.W, frames: 60);

        var walked = player.Transform.Position - standing;
        Assert.InRange(standing.Y, -0.05f, 0.1f);
        // The dot product counts only the distance covered along the camera's heading; walking
        // sideways adds nothing and walking back subtracts.
        Assert.True(Vector3.Dot(walked, away) > 4f, $"walked {walked} along {away}");
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.1f);
        _driver.AssertNoErrors();
    }

    [Fact]
    public void SpaceLiftsTheCharacterAndItLandsAgain()
    {
        var player = Start(SceneType.LobbyScene);
        _driver.Step(30);

        _driver.Hold(Key.Space, frames: 1);
        var peak = 0f;
        // The height is sampled during the 40 frames, because the top of the jump would be missed
        // by looking only at the end.
        _driver.Step(40, () => peak = MathF.Max(peak, player.Transform.Position.Y));

        _driver.Step(60);
        Assert.InRange(peak, 1f, 2.5f);
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void OnAPhoneADragOnTheLeftSideWalksAndADragOnTheRightSideTurnsTheCamera()
    {
        var player = Start(SceneType.LobbyScene, mobile: true);
        _driver.Step(30);
        var standing = player.Transform.Position;
        var camera = Engine.Rendering.Camera.Main!.Transform;
        var away = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));
        var input = _driver.Input;

        input.SetTouch(0, new Vector2(300f, 200f));
        // The touch gets a frame at its starting point first, so that the next position, 130
        // pixels higher, is a drag and not a new touch.
        _driver.Step();
        input.SetTouch(0, new Vector2(300f, 330f));
        _driver.Step(60);
        input.ReleaseTouch(0);
        _driver.Step(10);
        var walked = player.Transform.Position - standing;

        // Read after the walking touch is released and ten frames have passed, so only the second
        // drag is measured.
        var yawBefore = camera.EulerAngles.Y;
        input.SetTouch(1, new Vector2(1000f, 300f));
        _driver.Step();
        for (var step = 1; step <= 10; step++)
        {
            // Ten moves of 8 pixels carry the touch from x = 1000 to 1080.
            input.SetTouch(1, new Vector2(1000f + step * 8f, 300f));
            _driver.Step();
        }

        input.ReleaseTouch(1);
        _driver.Step(20);

        Assert.True(Vector3.Dot(walked, away) > 3f, $"walked {walked} along {away}");
        // DeltaAngle takes the short way round, so a turn from 350° to 15° counts as 25° and not
        // 335°.
        Assert.True(MathF.Abs(Engine.Mathematics.Mathf.DeltaAngle(yawBefore, camera.EulerAngles.Y)) > 20f, $"yaw {yawBefore} -> {camera.EulerAngles.Y}");
    }

    private PlayerMovement Start(SceneType scene, bool mobile = false)
    {
        _driver.Start(scene, mobile).Step();
        return _driver.Single<PlayerMovement>();
    }
}
