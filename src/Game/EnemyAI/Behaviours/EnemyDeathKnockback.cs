using System.Numerics;
using Engine.Async;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Throws a dead enemy's body a short way along a low arc while its tilt root turns it over,
/// one step per frame. The tilt root's rotation when the knockback was made is its upright pose.
/// </summary>
public sealed class EnemyDeathKnockback
{
    public const float MIN_DURATION = 0.01f;

    private const float MinDirectionSqrMagnitude = 0.001f;
    private const float MinDirectionLength = 0.00001f;

    private readonly Transform? _moveRoot;
    private readonly Transform? _tiltRoot;
    private readonly Quaternion _tiltRootStartLocalRotation;

    public EnemyDeathKnockback(Transform? moveRoot, Transform? tiltRoot)
    {
        _moveRoot = moveRoot;
        _tiltRoot = tiltRoot;
        _tiltRootStartLocalRotation = tiltRoot?.LocalRotation ?? Quaternion.Identity;
    }

    /// <exception cref="OperationCanceledException">The playback was cancelled before it ended.</exception>
    public async Task PlayAsync(Vector3 direction, float distance, float height, float duration, Vector3 tiltEuler, CancellationToken cancellation)
    {
        if (_moveRoot is not { GameObject.IsDestroyed: false } moveRoot)
            return;
        duration = MathF.Max(duration, MIN_DURATION);
        var start = moveRoot.Position;
        var end = start + ThrowDirection(moveRoot, direction) * distance;
        var tiltRoot = _tiltRoot is { GameObject.IsDestroyed: false } ? _tiltRoot : null;
        var startTilt = tiltRoot?.LocalRotation ?? Quaternion.Identity;
        var targetTilt = startTilt * Rotations.Euler(tiltEuler);

        var elapsed = 0f;
        while (elapsed < duration)
        {
            cancellation.ThrowIfCancellationRequested();
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            moveRoot.Position = start + (end - start) * t + Vectors.Up * (height * MathF.Sin(MathF.PI * t));
            if (tiltRoot != null)
                tiltRoot.LocalRotation = Rotations.Slerp(startTilt, targetTilt, t);
            await Awaitable.NextFrame(cancellation);
        }

        moveRoot.Position = end;
        if (tiltRoot != null)
            tiltRoot.LocalRotation = targetTilt;
    }

    /// <summary>Stands the tilt root up again.</summary>
    public void ResetTilt()
    {
        if (_tiltRoot is { GameObject.IsDestroyed: false })
            _tiltRoot.LocalRotation = _tiltRootStartLocalRotation;
    }

    /// <summary>The horizontal part of the direction, or the body's backward direction when that is too short; unit length.</summary>
    private static Vector3 ThrowDirection(Transform moveRoot, Vector3 direction)
    {
        var flat = HorizontalDistance.Flatten(direction);
        if (flat.LengthSquared() <= MinDirectionSqrMagnitude)
            flat = -moveRoot.Forward;
        var length = flat.Length();
        return length <= MinDirectionLength ? Vector3.Zero : flat / length;
    }
}
