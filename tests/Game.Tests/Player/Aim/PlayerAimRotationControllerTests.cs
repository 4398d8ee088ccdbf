/*
 * Checks how PlayerAimRotationController turns a character towards the camera's aim. With no
 * movement component it turns the owner's transform directly, and with one the turn is spread over
 * several frames. In both cases just the horizontal part of the aim counts. The tests call
 * RotateToAim with the screen centre and then read the transform's facing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Player.Aim;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Aim;

/// <summary>A camera turned to face +x and pitched 30 degrees down; the character starts facing +z.</summary>
public sealed class PlayerAimRotationControllerTests : IDisposable
{
    private static readonly Vector2 ScreenCentre = new(640f, 360f);

    private readonly PlayerScene _scene;
    private readonly Camera _camera;

    public PlayerAimRotationControllerTests()
    {
        _scene = new PlayerScene();
        Screen.Width = 1280;
        Screen.Height = 720;
        _camera = new GameObject("Camera").AddComponent<Camera>();
        // The camera's forward is about (0.87, -0.5, 0). Its horizontal part points along +x,
        // which is the facing the tests expect.
        _camera.Transform.Rotation = Rotations.Euler(30f, 90f, 0f);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void WithoutAMovementComponentTheOwnerFacesTheAimsHorizontalDirectionAtOnce()
    {
        var owner = new GameObject("Player").Transform;

        // No frame is stepped between this call and the check, so the whole turn has to happen
        // within the call.
        new PlayerAimRotationController(null, owner, new PlayerAimDirectionResolver(8)).RotateToAim(_camera, ScreenCentre);

        Assert.True(Vector3.Distance(Vector3.UnitX, owner.Forward) < 1e-4f, $"faces {owner.Forward}");
    }

    [Fact]
    public void TheMovementComponentTurnsTheCharacterTowardsTheAimOverAFewFrames()
    {
        _scene.Floor();
        var movement = _scene.Player(Vector3.Zero);
        var controller = new PlayerAimRotationController(movement, movement.Transform, new PlayerAimDirectionResolver(8));

        controller.RotateToAim(_camera, ScreenCentre);
        // Read before the loop, so it shows the effect of a single request. Facing +z is about
        // 1.41 away from +x, and the check below needs more than 0.1 of that to remain.
        var afterOneFrame = movement.Transform.Forward;
        for (var i = 0; i < 30; i++)
        {
            _scene.Step();
            // The aim is requested again after each step, as in a running game, so the turn can
            // continue until the character faces +x.
            controller.RotateToAim(_camera, ScreenCentre);
        }

        Assert.True(Vector3.Distance(Vector3.UnitX, afterOneFrame) > 0.1f, "turned at once");
        Assert.True(Vector3.Distance(Vector3.UnitX, movement.Transform.Forward) < 1e-3f, $"faces {movement.Transform.Forward}");
    }

    [Fact]
    public void AnAimStraightDownLeavesTheOwnerAsItWas()
    {
        var owner = new GameObject("Player").Transform;
        // Pitched 90 degrees, the aim has practically no horizontal part, so there is no direction
        // to face and the rotation must stay untouched.
        _camera.Transform.Rotation = Rotations.Euler(90f, 90f, 0f);

        new PlayerAimRotationController(null, owner, new PlayerAimDirectionResolver(8)).RotateToAim(_camera, ScreenCentre);

        Assert.Equal(Quaternion.Identity, owner.Rotation);
    }
}
