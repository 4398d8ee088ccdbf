/*
 * Tests the SmoothDamp family, which moves a value towards a target over repeated calls. The
 * caller keeps both the position and the velocity: the position is returned and the velocity is
 * updated by reference, so both must be carried into the next call. The tests run many steps and
 * check the shape of the motion, the speed limit, and that the angle and vector versions agree
 * with the scalar one.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class SmoothDampTests
{
    [Fact]
    public void FollowsTheCriticallyDampedSpring()
    {
        // From rest, a critically damped spring with omega = 2 / smoothTime leaves
        // (1 + omega t) e^(-omega t) of the gap; after one smoothTime that is 3 e^-2.
        var position = 0f;
        var velocity = 0f;
        // 600 steps of 1/600 add up to exactly one smoothTime of 1.
        const float dt = 1f / 600f;
        for (var i = 0; i < 600; i++)
            position = Mathf.SmoothDamp(position, 10f, ref velocity, 1f, dt);

        // About 5.94. The small tolerance allows for the error of moving in steps.
        MathAssert.Near(10f - 10f * 3f * MathF.Exp(-2f), position, 0.01f);
        Assert.True(velocity > 0f);
    }

    /// <summary>
    /// The largest step, 3, is ten times the smoothTime of 0.3, so stability must not depend on
    /// short frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void NeverPassesTheTargetAndSettlesOnIt(float dt)
    {
        var position = 0f;
        var velocity = 0f;
        var previous = position;
        for (var i = 0; i < 2000; i++)
        {
            position = Mathf.SmoothDamp(position, 10f, ref velocity, 0.3f, dt);
            Assert.True(position >= previous && position <= 10f, $"step {i}: {position}");
            previous = position;
        }

        MathAssert.Near(10f, position);
    }

    [Fact]
    public void MaxSpeedCapsTheApproach()
    {
        var position = 0f;
        var velocity = 0f;
        for (var i = 0; i < 100; i++)
            position = Mathf.SmoothDamp(position, 100f, ref velocity, 0.1f, 5f, 0.01f);

        // 100 steps of 0.01 at a top speed of 5 cover at most about 5. The lower bound leaves room
        // for getting up to speed.
        Assert.InRange(position, 4f, 5.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.1f)]
    public void ZeroOrNegativeDeltaTimeChangesNothing(float dt)
    {
        var resting = 0f;
        Assert.Equal(3f, Mathf.SmoothDamp(3f, 3f, ref resting, 0.2f, dt));
        Assert.Equal(0f, resting);

        // The velocity has to survive a step without time, so that motion continues unchanged
        // afterwards.
        var moving = 4f;
        Assert.Equal(1f, Mathf.SmoothDamp(1f, 9f, ref moving, 0.2f, dt));
        Assert.Equal(4f, moving);

        var vectorVelocity = new Vector3(0f, 4f, 0f);
        Assert.Equal(Vector3.One, Vectors.SmoothDamp(Vector3.One, new Vector3(1f, 9f, 1f), ref vectorVelocity, 0.2f, dt));
        Assert.Equal(new Vector3(0f, 4f, 0f), vectorVelocity);
    }

    [Fact]
    public void AngleVersionTurnsTheShortWay()
    {
        var angle = 350f;
        var velocity = 0f;
        for (var i = 0; i < 600; i++)
        {
            angle = Mathf.SmoothDampAngle(angle, 10f, ref velocity, 0.2f, 1f / 60f);
            // The angle runs on past 360 without wrapping, so the target 10 is approached as 370.
            // Going the long way would drop below 350.
            Assert.InRange(angle, 350f, 370f);
        }

        MathAssert.Near(0f, Mathf.DeltaAngle(angle, 10f), 1e-3f);
    }

    [Fact]
    public void VectorVersionMatchesTheScalarOneAlongAnAxis()
    {
        // Each version keeps its own velocity, so a difference in either state would grow or show
        // up in the comparisons within the loop.
        var scalar = 0f;
        var scalarVelocity = 0f;
        var vector = Vector3.Zero;
        var vectorVelocity = Vector3.Zero;
        for (var i = 0; i < 60; i++)
        {
            scalar = Mathf.SmoothDamp(scalar, 10f, ref scalarVelocity, 0.5f, 1f / 30f);
            vector = Vectors.SmoothDamp(vector, new Vector3(10f, 0f, 0f), ref vectorVelocity, 0.5f, 1f / 30f);
            MathAssert.Near(new Vector3(scalar, 0f, 0f), vector);
            MathAssert.Near(new Vector3(scalarVelocity, 0f, 0f), vectorVelocity);
        }
    }

    [Fact]
    public void VectorMaxSpeedLimitsLengthNotEachAxis()
    {
        var position = Vector3.Zero;
        var velocity = Vector3.Zero;
        // The target is diagonal so that the two kinds of limit differ: 5 on each axis would
        // travel about 7.07 in total and break the upper bound.
        var target = new Vector3(100f, 100f, 0f);
        for (var i = 0; i < 100; i++)
            position = Vectors.SmoothDamp(position, target, ref velocity, 0.1f, 5f, 0.01f);

        Assert.InRange(position.Length(), 4f, 5.05f);
        MathAssert.Near(position.X, position.Y);
    }

    [Fact]
    public void VectorVersionDoesNotOvershoot()
    {
        var position = new Vector3(0f, 0f, 0f);
        // This speed would cover 2.5 in the first step of 0.05, although the target is only 1
        // away.
        var velocity = new Vector3(0f, 0f, 50f);
        var target = new Vector3(0f, 0f, 1f);
        for (var i = 0; i < 200; i++)
        {
            position = Vectors.SmoothDamp(position, target, ref velocity, 0.2f, 0.05f);
            Assert.True(position.Z <= 1f + 1e-5f, $"step {i}: {position}");
        }

        MathAssert.Near(target, position);
    }
}
