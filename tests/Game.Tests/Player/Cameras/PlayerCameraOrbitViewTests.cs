/*
 * Checks the orbit camera as a whole: its start pose, mouse turning, wheel zoom, input blocking,
 * and the glide to a fixed viewpoint and back. Rig builds a configured camera around the shared
 * target, and the tests feed input through the headless runtime and step frames. The camera eases
 * towards its goal, so most checks of a new pose come after 60 steps. GameplayInputBlocker is
 * shared with the rig, which lets a test cut off its input midway.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Infrastructure.Services.InputService;
using Game.Player.Cameras;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Cameras;

/// <summary>The rig with the default config orbiting a target at the origin, the camera starting level and facing +z.</summary>
public sealed class PlayerCameraOrbitViewTests : IDisposable
{
    /// <summary>
    /// Half a unit right and up and 4 back, relative to a target at the origin. The camera thus
    /// orbits the point (0.5, 0.5, 0), not the target itself.
    /// </summary>
    private static readonly Vector3 StartPose = new(0.5f, 0.5f, -4f);

    private readonly PlayerScene _scene = new();
    private readonly GameplayInputBlocker _blocker = new();
    private readonly Transform _target = new GameObject("Player").Transform;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TheCameraStartsFourBehindAndHalfAUnitRightAndAboveTheTargetLookingAtTheShoulderPoint()
    {
        var camera = Rig(out _);

        _scene.Step();

        AssertNear(StartPose, camera.Position);
        AssertNear(Vector3.UnitZ, camera.Forward);
    }

    [Fact]
    public void WithoutAConfigTheRigLogsAnErrorAndTurnsItselfOff()
    {
        var gameObject = new GameObject("Camera");
        // The object is active, so the component is enabled as it is added, before a config could
        // be assigned.
        var view = gameObject.AddComponent<PlayerCameraOrbitView>();

        Assert.True(_scene.TakeError("PlayerCameraOrbitView needs PlayerCameraConfig."));
        Assert.False(view.Enabled);
    }

    [Theory]
    [InlineData(true, 4.25f)]
    [InlineData(false, 0f)]
    public void TheMouseTurnsTheCameraOnlyWhileTheRightButtonIsHeld(bool rightButtonHeld, float expectedYaw)
    {
        var camera = Rig(out var view);
        _scene.Step();

        _scene.Runtime.Input.SetMouseButton(1, rightButtonHeld);
        MoveMouseBy(10f);

        // The yaw is checked straight after the mouse has moved, while the camera's position gets
        // 60 more frames to settle.
        Assert.Equal(expectedYaw, Vectors.SignedAngle(Vector3.UnitZ, view.PlanarForward, Vector3.UnitY), 3);
        _scene.Step(60);
        // The target is at the origin, so turning the start pose about it gives the new position,
        // shoulder offset included.
        var expectedPosition = Vector3.Transform(StartPose, Rotations.Euler(0f, expectedYaw, 0f));
        AssertNear(expectedPosition, camera.Position, 1e-3f);
    }

    [Fact]
    public void TheWheelZoomsWithoutTheRightButtonAndZoomingAllTheWayInLooksFromTheEyes()
    {
        var camera = Rig(out var view);
        _scene.Step();

        // Five wheel units bring the camera from 4 to 3 behind, or 0.2 per unit.
        _scene.Runtime.Input.AddScroll(5f);
        _scene.Step(60);
        AssertNear(new Vector3(0.5f, 0.5f, -3f), camera.Position, 1e-3f);

        // At that rate 100 units would go far past the target, so the distance must stop at its
        // minimum. The camera then sits 1.55 above the target, without the shoulder offset.
        _scene.Runtime.Input.AddScroll(100f);
        _scene.Step(60);
        Assert.Equal(PlayerCameraMode.FirstPerson, view.Mode);
        AssertNear(new Vector3(0f, 1.55f, 0f), camera.Position, 1e-3f);
    }

    [Fact]
    public void WhileInputIsBlockedTheCameraKeepsFollowingWithItsLastAnglesAndDistance()
    {
        var camera = Rig(out _);
        _scene.Step();
        _blocker.Block();

        // Button, wheel and mouse are all used while blocked. The final pose shows that just the
        // target's move had an effect.
        _scene.Runtime.Input.SetMouseButton(1, true);
        _scene.Runtime.Input.AddScroll(5f);
        MoveMouseBy(50f);
        _target.Position = new Vector3(3f, 0f, 2f);
        _scene.Step(60);

        AssertNear(_target.Position + StartPose, camera.Position, 1e-3f);
        AssertNear(Vector3.UnitZ, camera.Forward);
    }

    [Fact]
    public void TheCharactersOwnCollidersNeverPullTheCameraIn()
    {
        // The body encloses the orbit point (0.5, 0.5, 0), so a sweep from there that did not
        // ignore it would be stopped at once.
        _scene.Box("Body", new Vector3(0f, 1f, 0f), new Vector3(1.5f, 2f, 1.5f), parent: _target);
        var camera = Rig(out _);

        _scene.Step();

        AssertNear(StartPose, camera.Position);
    }

    [Fact]
    public void ParkingGlidesToTheViewpointAndReturningGlidesBackWithoutAJump()
    {
        var camera = Rig(out var view);
        _scene.Step();
        var point = new GameObject("ShopView").Transform;
        point.SetPositionAndRotation(new Vector3(10f, 5f, 10f), Rotations.Euler(20f, 200f, 0f));

        view.FocusOnPoint(point);
        AssertGlidesTo(camera, point.Position);
        Assert.True(Rotations.Angle(point.Rotation, camera.Rotation) < 0.5f);
        // Input given while parked must neither move the camera now nor pile up for later. The
        // return ends at exactly the start pose, so no turn or zoom was kept.
        _scene.Runtime.Input.SetMouseButton(1, true);
        _scene.Runtime.Input.AddScroll(5f);
        MoveMouseBy(50f);
        AssertNear(point.Position, camera.Position, 1e-2f);

        view.ReturnToPlayer();
        _scene.Runtime.Input.SetMouseButton(1, false);
        AssertGlidesTo(camera, StartPose);
    }

    /// <summary>The first frame covers a small part of the way and a second later the camera is there.</summary>
    private void AssertGlidesTo(Transform camera, Vector3 destination)
    {
        var start = camera.Position;
        _scene.Step();
        var firstStep = Vector3.Distance(start, camera.Position);
        // The upper limit of a quarter of the way rules out a jump, and the lower one rules out a
        // camera that has not started to move.
        Assert.InRange(firstStep, 1e-3f, 0.25f * Vector3.Distance(start, destination));
        _scene.Step(60);
        AssertNear(destination, camera.Position, 1e-2f);
    }

    private Transform Rig(out PlayerCameraOrbitView view)
    {
        var gameObject = new GameObject("Main Camera");
        // Config, target and blocker must be in place before the view is enabled, so the object is
        // activated last.
        gameObject.SetActive(false);
        gameObject.AddComponent<Camera>();
        view = gameObject.AddComponent<PlayerCameraOrbitView>();
        view.Config = new PlayerCameraConfig();
        view.Target = _target;
        view.Construct(_blocker);
        gameObject.SetActive(true);
        return gameObject.Transform;
    }

    private void MoveMouseBy(float pixels)
    {
        // The first step settles the mouse at a known position, so the second one sees a move of
        // exactly the given pixels.
        _scene.Runtime.Input.SetMousePosition(new Vector2(500f, 500f));
        _scene.Step();
        _scene.Runtime.Input.SetMousePosition(new Vector2(500f + pixels, 500f));
        _scene.Step();
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
