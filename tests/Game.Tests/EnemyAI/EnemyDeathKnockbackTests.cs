/*
 * Plays the death knockback on a two-part enemy, where the body is moved and its child model is
 * tilted. The body is turned to face +X in the constructor, so a throw relative to its own facing
 * differs from one along the world's Z axis. Play starts the knockback on the runtime's main
 * context, and the tests then step frames and look at both the task and the transforms.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.EnemyAI.Behaviours;
using Game.Tests.Support;

namespace Game.Tests.EnemyAI;

public sealed class EnemyDeathKnockbackTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly Transform _body = new GameObject("Enemy").Transform;
    private readonly Transform _tilt;

    public EnemyDeathKnockbackTests()
    {
        _tilt = new GameObject("Model", _body).Transform;
        _body.Rotation = Rotations.Euler(0f, 90f, 0f);
    }

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void AKillFromDirectlyAboveThrowsTheBodyBackwardsFromItsOwnFacing()
    {
        var knockback = new EnemyDeathKnockback(_body, _tilt);

        // A direction straight down has no horizontal part, so the throw falls back to the body's
        // own backward direction: 1.25 units towards -X.
        var playing = Play(knockback, new Vector3(0f, -3f, 0f), duration: 0.2f);
        _headless.StepFrames(20);

        Assert.True(playing.IsCompletedSuccessfully);
        Assert.True(Vectors.Approximately(new Vector3(-1.25f, 0f, 0f), _body.Position, 1e-4f), $"landed at {_body.Position}");
        Assert.True(Rotations.Approximately(Rotations.Euler(-90f, 0f, 0f), _tilt.LocalRotation));
    }

    [Fact]
    public void AZeroDurationLandsTheBodyInTheNextFrame()
    {
        var knockback = new EnemyDeathKnockback(_body, _tilt);
        _headless.StepFrames(1);

        var playing = Play(knockback, new Vector3(0f, 0f, 2f), duration: 0f);
        // Read before any frame is stepped: the body is already at its landing point when Play
        // returns, and the task completes by the next frame. The direction has length 2, yet the
        // body moves 1.25, so only its heading counts.
        var landed = _body.Position;
        _headless.StepFrames(1);

        Assert.True(Vectors.Approximately(new Vector3(0f, 0f, 1.25f), landed, 1e-4f), $"after the first step at {landed}");
        Assert.True(playing.IsCompletedSuccessfully);
    }

    [Fact]
    public void ACancelledKnockbackStopsWhereItWasAndTheTiltCanBeUndone()
    {
        var knockback = new EnemyDeathKnockback(_body, _tilt);
        using var cancellation = new CancellationTokenSource();
        var playing = Play(knockback, new Vector3(1f, 0f, 0f), duration: 0.35f, cancellation.Token);
        _headless.StepFrames(3);

        cancellation.Cancel();
        // Enough frames to finish the throw had it gone on; a final X of at most 1, short of 1.25,
        // shows that it stopped.
        _headless.StepFrames(30);

        Assert.True(playing.IsCanceled);
        Assert.InRange(_body.Position.X, 0.05f, 1f);
        // Cancelling does not undo the tilt, so whoever reuses the body has to reset it.
        knockback.ResetTilt();
        Assert.Equal(Quaternion.Identity, _tilt.LocalRotation);
    }

    private Task Play(EnemyDeathKnockback knockback, Vector3 direction, float duration, CancellationToken cancellation = default)
    {
        Task? playing = null;
        // The lambda assigns the task while this call runs, which the non-null return below relies
        // on.
        _headless.Runtime.RunOnMainContext(() => playing = knockback.PlayAsync(direction, 1.25f, 0.45f, duration, new Vector3(-90f, 0f, 0f), cancellation));
        return playing!;
    }
}
