/*
 * Tests which points a trail records as its object moves, and how it drops them by age, by
 * capacity, on reactivation and on Clear. Most cases set a position and then run one frame, since
 * the trail samples its object during the frame. Index 0 is the oldest point and the last index
 * the newest. The final theory checks width and colour along the trail without running frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Rendering;
using Engine.Tests.Core;

namespace Engine.Tests.Effects;

public class TrailRendererTests : RuntimeHarness
{
    private TrailRenderer Create(Action<TrailRenderer> setup)
    {
        var trail = new GameObject("Bullet").AddComponent<TrailRenderer>();
        // The object is already active here, but no frame has run, so the settings are in place
        // before the first point is recorded.
        setup(trail);
        return trail;
    }

    [Fact]
    public void PointsAreAddedOnceTheObjectHasMovedTheMinimumDistance()
    {
        var trail = Create(t =>
        {
            t.Time = 10f;
            t.MinVertexDistance = 1f;
        });

        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(0.4f * i, 0f, 0f);
            Frame();
        }

        // The object visits 0, 0.4, 0.8 and so on up to 3.6. Distance is measured from the last
        // recorded point, so 0, 1.2, 2.4 and 3.6 are kept.
        Assert.Equal(4, trail.PointCount);
        Assert.Equal(new Vector3(0f, 0f, 0f), trail.GetPosition(0));
        Assert.Equal(1.2f, trail.GetPosition(1).X, 4);
        Assert.Equal(3.6f, trail.GetPosition(3).X, 4);
    }

    [Fact]
    public void PointsExpireAfterTheTrailTime()
    {
        var trail = Create(t =>
        {
            t.Time = 0.25f;
            t.MinVertexDistance = 0.1f;
        });

        for (var i = 0; i < 60; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            Frame();
        }

        // 0.25 s is 15 frames with one point each; the range allows one either way for rounding at
        // the age limit.
        Assert.InRange(trail.PointCount, 14, 16);
        for (var i = 0; i < trail.PointCount; i++)
            Assert.True(trail.GetAge(i) < trail.Time);

        // With emission off no points are added, so sixteen frames let the remaining ones age past
        // 0.25 s.
        trail.Emitting = false;
        Frames(16);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void AFullRingDropsTheOldestPoint()
    {
        var trail = Create(t =>
        {
            t.Time = 10f;
            // A zero distance records a point in each frame, so six frames overfill the four
            // places and x = 0 and 1 are dropped.
            t.MinVertexDistance = 0f;
            t.MaxPoints = 4;
        });

        for (var i = 0; i < 6; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            Frame();
        }

        Assert.Equal(4, trail.PointCount);
        Assert.Equal(2f, trail.GetPosition(0).X);
        Assert.Equal(5f, trail.GetPosition(3).X);
    }

    [Fact]
    public void AnObjectReusedFromAPoolStartsWithAnEmptyTrail()
    {
        var trail = Create(t => t.Time = 10f);
        for (var i = 0; i < 5; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            Frame();
        }

        trail.GameObject.SetActive(false);
        // Moving while inactive imitates a pool placing a reused object. Had the old points
        // survived, the trail would stretch from x = 4 to x = 50.
        trail.Transform.Position = new Vector3(50f, 0f, 0f);
        trail.GameObject.SetActive(true);
        Assert.Equal(0, trail.PointCount);
        Frame();

        Assert.Equal(1, trail.PointCount);
        Assert.Equal(new Vector3(50f, 0f, 0f), trail.GetPosition(0));
    }

    [Fact]
    public void ClearForgetsThePointsOfAnActiveTrail()
    {
        var trail = Create(t => t.Time = 10f);
        trail.Transform.Position = Vector3.Zero;
        Frame();

        trail.Clear();
        // The next point is recorded at the new position only, so no segment joins it to the
        // cleared one at the origin.
        trail.Transform.Position = new Vector3(20f, 0f, 0f);
        Frame();

        Assert.Equal(1, trail.PointCount);
        Assert.Equal(20f, trail.GetPosition(0).X);
    }

    /// <summary>
    /// Width runs from 0.2 to 0.1 and alpha from 1 to 0, both then scaled by the multiplier. At t =
    /// 1 with 0.25 that gives 0.1 × 0.25 = 0.025 and an alpha of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.2f, 1f)]
    [InlineData(0.5f, 1f, 0.15f, 0.5f)]
    [InlineData(0f, 0.5f, 0.1f, 1f)]
    [InlineData(1f, 0.25f, 0.025f, 0f)]
    public void MultipliersScaleWidthAndAlphaAlongTheTrail(float t, float multiplier, float width, float gradientAlpha)
    {
        var trail = Create(tr =>
        {
            tr.StartWidth = 0.2f;
            tr.EndWidth = 0.1f;
            tr.Gradient = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
            tr.WidthMultiplier = multiplier;
            tr.AlphaMultiplier = multiplier;
        });

        Assert.Equal(width, trail.WidthAt(t), 5);
        Assert.Equal(gradientAlpha * multiplier, trail.ColorAt(t).A, 5);
    }
}
