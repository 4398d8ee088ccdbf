using System.Numerics;
using Engine.Mathematics;
using Game.Player.Cameras;

namespace Game.Player.Movement;

/// <summary>
/// Turns stick input into a world direction relative to the orbit camera's yaw (world axes without
/// a camera). Input longer than 1 (a keyboard diagonal) is shortened to 1; shorter input keeps its
/// length, so a half-deflected stick walks at half speed.
/// </summary>
public sealed class PlayerMovementDirectionResolver
{
    private const float MOVEMENT_DEAD_ZONE = 0.001f;

    private readonly PlayerCameraOrbitView? _playerCameraOrbitView;

    public PlayerMovementDirectionResolver(PlayerCameraOrbitView? playerCameraOrbitView)
    {
        _playerCameraOrbitView = playerCameraOrbitView;
    }

    public Vector3 GetMovementDirection(Vector2 movementInput)
    {
        if (movementInput.LengthSquared() <= MOVEMENT_DEAD_ZONE)
            return Vector3.Zero;

        var right = _playerCameraOrbitView != null ? _playerCameraOrbitView.PlanarRight : Vectors.Right;
        var forward = _playerCameraOrbitView != null ? _playerCameraOrbitView.PlanarForward : Vectors.Forward;
        var direction = right * movementInput.X + forward * movementInput.Y;
        return direction.LengthSquared() > 1f ? Vector3.Normalize(direction) : direction;
    }

    public bool HasMovement(Vector3 movementDirection) => movementDirection.LengthSquared() > MOVEMENT_DEAD_ZONE;
}
