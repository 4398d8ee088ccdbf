using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Game.Autoplay;

/// <summary>
/// The built-in player's decisions for a frame, from what it sees: keep the nearest enemy in the
/// middle of the screen by moving the mouse as a player would, fire when it is lined up, back away
/// and circle when enemies come close, walk up to an enemy too far off to be hit, step round what
/// blocks the way, and stay clear of the arena's walls.
/// </summary>
public sealed class AutoplayPilot
{
    private const float LookGain = 0.09f;
    private const float MaxMouseStep = 45f;
    private const float SearchMouseStep = 25f;
    private const float FireAlignmentPixels = 70f;
    private const float FireRange = 32f;
    private const float DangerRange = 7f;
    private const float CircleRange = 14f;
    private const float ApproachRange = FireRange * 0.75f;
    private const float ArenaComfortRadius = 20f;

    private readonly Vector3 _arenaCenter;
    private readonly AutoplayDetour _detour = new();
    private float _circleSign = 1f;

    public AutoplayPilot(Vector3 arenaCenter)
    {
        _arenaCenter = arenaCenter;
    }

    public AutoplayControls Decide(Camera camera, Vector3 playerPosition, Vector3? enemyAimPoint, double time)
    {
        var walk = _detour.Steer(playerPosition, ChooseWalkDirection(playerPosition, enemyAimPoint, time), time);
        var move = AutoplayCameraAxes.FromWorld(camera, walk);
        if (enemyAimPoint is not { } aimPoint)
            return new AutoplayControls(move, new Vector2(SearchMouseStep, 0f), Look: true, Fire: false);

        var screen = camera.WorldToScreenPoint(aimPoint);
        if (screen.Z <= 0f)
            return new AutoplayControls(move, new Vector2(MaxMouseStep, 0f), Look: true, Fire: false);

        var error = new Vector2(screen.X - Screen.Width * 0.5f, screen.Y - Screen.Height * 0.5f);
        var mouse = Vector2.Clamp(error * LookGain, new Vector2(-MaxMouseStep), new Vector2(MaxMouseStep));
        var lined = error.Length() <= FireAlignmentPixels && Vector3.Distance(playerPosition, aimPoint) <= FireRange;
        return new AutoplayControls(move, mouse, Look: true, Fire: lined);
    }

    private Vector3 ChooseWalkDirection(Vector3 playerPosition, Vector3? enemyAimPoint, double time)
    {
        var toCenter = Flat(_arenaCenter - playerPosition);
        var wallPull = toCenter.Length() > ArenaComfortRadius ? Vector3.Normalize(toCenter) : Vector3.Zero;
        if (enemyAimPoint is not { } enemy)
            return Normalized(toCenter.Length() > 3f ? toCenter : Vector3.Zero);

        var away = Flat(playerPosition - enemy);
        var distance = away.Length();
        if (distance < 1e-3f)
            return wallPull;
        away /= distance;
        if (Math.Sin(time * 0.35) > 0.97)
            _circleSign = -_circleSign;
        var around = new Vector3(-away.Z, 0f, away.X) * _circleSign;

        var walk = distance < DangerRange ? away * 1.2f + around * 0.6f
            : distance < CircleRange ? around + away * 0.2f
            : distance < ApproachRange ? around * 0.5f
            : -away + around * 0.3f;
        return Normalized(walk + wallPull * 1.5f);
    }

    private static Vector3 Flat(Vector3 vector) => new(vector.X, 0f, vector.Z);

    private static Vector3 Normalized(Vector3 vector) => vector.LengthSquared() > 1e-6f ? Vector3.Normalize(vector) : Vector3.Zero;
}
