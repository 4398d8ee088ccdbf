using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Player.Movement;

namespace Game.Player.Aim;

/// <summary>
/// Turns the character towards where the cursor aims while it shoots: through its movement
/// component (which turns it gradually at the shooting turn rate), or, without one, by setting the
/// owner to face the aim ray's horizontal direction at once.
/// </summary>
public sealed class PlayerAimRotationController
{
    private readonly PlayerMovement? _playerMovement;
    private readonly Transform? _owner;
    private readonly PlayerAimDirectionResolver? _aimDirectionResolver;
    private readonly float _minPlanarDirectionSqrMagnitude;

    public PlayerAimRotationController(PlayerMovement? playerMovement, Transform? owner, PlayerAimDirectionResolver? aimDirectionResolver,
        float minPlanarDirectionSqrMagnitude = 0.001f)
    {
        _playerMovement = playerMovement;
        _owner = owner;
        _aimDirectionResolver = aimDirectionResolver;
        _minPlanarDirectionSqrMagnitude = minPlanarDirectionSqrMagnitude;
    }

    public void RotateToAim(Camera? playerCamera, Vector2 aimScreenPosition)
    {
        if (playerCamera == null || _aimDirectionResolver == null)
            return;
        var direction = _aimDirectionResolver.GetAimRay(playerCamera, aimScreenPosition).Direction;
        if (_playerMovement != null)
        {
            _playerMovement.RotateTowardsAim(direction);
            return;
        }

        if (_owner == null)
            return;
        var planar = Vectors.ProjectOnPlane(direction, Vectors.Up);
        if (planar.LengthSquared() <= _minPlanarDirectionSqrMagnitude)
            return;
        _owner.Rotation = Rotations.LookRotation(Vector3.Normalize(planar), Vectors.Up);
    }
}
