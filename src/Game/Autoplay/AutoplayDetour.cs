using System.Numerics;
using Game.EnemyAI;

namespace Game.Autoplay;

/// <summary>
/// Notices when the built-in player walks without getting anywhere (pressed against a block of
/// cover on its way to an enemy, say) and sends it sideways for a moment, one side and then the
/// other, as a player steps round what is in the way.
/// </summary>
public sealed class AutoplayDetour
{
    private const double CheckInterval = 2d;
    private const double DetourSeconds = 1.5d;
    private const float MinProgress = 0.5f;

    private double _checkTime = double.NegativeInfinity;
    private Vector3 _checkPosition;
    private double _detourUntil = double.NegativeInfinity;
    private Vector3 _detour;
    private float _side = 1f;

    /// <summary>The direction to walk this frame: the wanted one, or the detour while one is under way.</summary>
    public Vector3 Steer(Vector3 position, Vector3 walk, double time)
    {
        if (time < _detourUntil)
            return _detour;
        if (time - _checkTime < CheckInterval)
            return walk;

        var stuck = walk != Vector3.Zero && double.IsFinite(_checkTime) && HorizontalDistance.Between(position, _checkPosition) < MinProgress;
        _checkTime = time;
        _checkPosition = position;
        if (!stuck)
            return walk;

        _side = -_side;
        _detour = Vector3.Normalize(new Vector3(-walk.Z, 0f, walk.X) * _side - walk * 0.3f);
        _detourUntil = time + DetourSeconds;
        return _detour;
    }
}
