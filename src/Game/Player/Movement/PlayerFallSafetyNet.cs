using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation.Queries;

namespace Game.Player.Movement;

/// <summary>
/// Catches the player character when it ends up below the floor (a gap in the level, a tunnel
/// through a thin collider): it is put back on the nearest point of the navigation mesh, or at its
/// spawn point when the scene has no mesh, and a warning says where it fell, so a hole in the level
/// shows up in the log instead of as an endless fall.
/// </summary>
public sealed class PlayerFallSafetyNet : Component
{
    /// <summary>How far below the floor the character may be before it counts as fallen (a jump down a ledge never goes this deep).</summary>
    public const float FallDepth = 3f;

    private const float NavMeshSearchDistance = 250f;

    private PlayerMovement? _player;
    private float _floorHeight;
    private Vector3 _fallback;

    /// <summary>Watches the character against the scene's floor height; the fallback is where it goes when no mesh point is found.</summary>
    public void Watch(PlayerMovement player, float floorHeight, Vector3 fallback)
    {
        _player = player;
        _floorHeight = floorHeight;
        _fallback = fallback;
    }

    protected override void LateUpdate()
    {
        if (_player == null)
            return;
        var position = _player.Transform.Position;
        if (position.Y >= _floorHeight - FallDepth && float.IsFinite(position.X + position.Y + position.Z))
            return;

        var target = RecoveryPoint(position);
        _player.PlaceAt(target);
        Log.Warning($"{_player.GameObject.Name} fell below the floor at {position}; put back at {target}.");
    }

    private Vector3 RecoveryPoint(Vector3 fallenAt)
    {
        if (!float.IsFinite(fallenAt.X + fallenAt.Z))
            return _fallback;
        var onFloor = new Vector3(fallenAt.X, _floorHeight, fallenAt.Z);
        return NavMesh.SamplePosition(onFloor, out var hit, NavMeshSearchDistance, NavMesh.AllAreas) ? hit.Position : _fallback;
    }
}
