/*
 * Checks that a pooled bullet's trail, glow and colours are reset between flights. One bullet is
 * flown into a target, fired again from a distant muzzle, and its second flight is compared with
 * the first.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;

namespace Game.Tests.Player.Shooting.Bullets;

public sealed class BulletVisualEffectsTests : IDisposable
{
    private readonly BulletScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AReusedBulletsTrailStartsCleanAtTheMuzzleWithTheSameBrightenedColoursEveryFlight()
    {
        BulletScene.Target(new Vector3(5f, 0f, 0f));
        var pool = _scene.Pool();
        var bullet = BulletScene.Fire(pool, Vector3.Zero, Vector3.UnitX);
        var trail = bullet.GetComponent<TrailRenderer>()!;
        var glow = bullet.GetComponentInChildren<ParticleSystem>()!;
        _scene.StepPhysics(3);
        var firstFlightHead = trail.ColorAt(0f);
        Assert.True(glow.IsPlaying);
        _scene.StepPhysicsUntil(() => !bullet.IsFlying, 30);
        Assert.False(glow.IsPlaying);

        // Far from the first flight, so any trail point left over from it would fail the distance
        // check below.
        var muzzle = new Vector3(0f, 0f, 30f);
        var reused = BulletScene.Fire(pool, muzzle, Vector3.UnitZ);
        Assert.Same(bullet, reused);
        Assert.Equal(0, trail.PointCount);
        _scene.StepPhysics(3);

        Assert.True(trail.PointCount > 0);
        // Three steps cover 2.1 units, so points of this flight alone lie within 2.5 of the
        // muzzle.
        for (var i = 0; i < trail.PointCount; i++)
            Assert.True(Vector3.Distance(muzzle, trail.GetPosition(i)) < 2.5f, $"trail point at {trail.GetPosition(i)}");
        Assert.Equal(firstFlightHead, trail.ColorAt(0f));
        // The template's head colour (0.2, 0.4, 0.6, 0.5) comes out with RGB tripled and alpha
        // times 1.5. Brightening the already brightened colours on reuse would break the equality
        // above.
        AssertColor(new Color(0.6f, 1.2f, 1.8f, 0.75f), firstFlightHead);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        var difference = new Vector4(expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A);
        Assert.True(difference.Length() < 1e-4f, $"expected {expected}, got {actual}");
    }
}
