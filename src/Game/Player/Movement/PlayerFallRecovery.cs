using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Player.Movement;

/// <summary>
/// Puts the player back where it came into the scene once it has fallen far below the level: no
/// fight goes on down there, and a character that got through the ground would fall for ever while
/// the wave waits. It should never happen, so it says so with a warning.
/// </summary>
public sealed class PlayerFallRecovery : Component
{
    /// <summary>Far below any floor of the game's levels.</summary>
    public const float FallLimit = -25f;

    private PlayerMovement? _movement;
    private System.Numerics.Vector3 _start;

    protected override void Awake()
    {
        _movement = GetComponent<PlayerMovement>();
        _start = Transform.Position;
    }

    protected override void Update()
    {
        var position = Transform.Position;
        if (_movement == null || position.Y >= FallLimit)
            return;
        _movement.PlaceAt(_start);
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"Player: fell out of the level at ({position.X:F1}, {position.Y:F1}, {position.Z:F1}); put back where the scene started."));
    }
}
