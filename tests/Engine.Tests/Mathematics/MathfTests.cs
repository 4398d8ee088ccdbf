/*
 * Pins down the scalar helpers in Mathf with tables of inputs and expected results. The cases
 * concentrate on the edges: fractions outside 0 to 1, negative steps, equal bounds and angles that
 * cross 0 or 360. Exact equality is used where the arithmetic comes out exact, and MathAssert.Near
 * where wrapping or easing may round.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class MathfTests
{
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    public void ClampKeepsValueInRange(float value, float min, float max, float expected) =>
        Assert.Equal(expected, Mathf.Clamp(value, min, max));

    [Fact]
    public void ClampIntKeepsValueInRange()
    {
        Assert.Equal(0, Mathf.Clamp(-3, 0, 4));
        Assert.Equal(4, Mathf.Clamp(9, 0, 4));
        Assert.Equal(2, Mathf.Clamp(2, 0, 4));
    }

    /// <summary>
    /// With t = -1 the unclamped form gives 2 + 4 * -1 = -2, while the clamped one stops at 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 0.25f, 3f, 3f)]
    [InlineData(2f, 6f, -1f, 2f, -2f)]
    [InlineData(2f, 6f, 1.5f, 6f, 8f)]
    public void LerpClampsTAndLerpUnclampedExtrapolates(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, Mathf.Lerp(a, b, t));
        Assert.Equal(unclamped, Mathf.LerpUnclamped(a, b, t));
    }

    /// <summary>
    /// Bounds may run downwards: (3 - 6) / (2 - 6) = 0.75. Equal bounds give 0 instead of dividing
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 6f, 3f, 0.25f)]
    [InlineData(6f, 2f, 3f, 0.75f)]
    [InlineData(2f, 6f, 10f, 1f)]
    [InlineData(2f, 6f, 0f, 0f)]
    [InlineData(4f, 4f, 4f, 0f)]
    public void InverseLerpFindsClampedFraction(float a, float b, float value, float expected) =>
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value));

    /// <summary>
    /// A negative maxDelta moves away from the target, so 0 heading for 10 with -3 ends at -3.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(8f, 10f, 3f, 10f)]
    [InlineData(0f, 10f, -3f, -3f)]
    public void MoveTowardsStepsByAtMostMaxDelta(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// Negative input wraps upwards, unlike the % operator: -370 + 2 * 360 = 350. The length itself
    /// wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 3f, 1.5f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(-370f, 360f, 350f)]
    public void RepeatWrapsIntoLength(float t, float length, float expected) =>
        MathAssert.Near(expected, Mathf.Repeat(t, length));

    /// <summary>
    /// With length 3 the pattern repeats after 6, so 4 is already on the way back: 6 - 4 = 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 3f)]
    [InlineData(4f, 2f)]
    [InlineData(6f, 0f)]
    [InlineData(-1f, 1f)]
    public void PingPongBouncesBetweenZeroAndLength(float t, float expected) =>
        MathAssert.Near(expected, Mathf.PingPong(t, 3f));

    /// <summary>
    /// The result lies above -180 and up to 180, so a half turn is reported as +180 in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(1080f, 90f, 90f)]
    [InlineData(-45f, 45f, 90f)]
    public void DeltaAngleIsShortestSignedTurn(float current, float target, float expected) =>
        MathAssert.Near(expected, Mathf.DeltaAngle(current, target));

    /// <summary>
    /// The turn from 350 to 10 is 20 degrees. A step of 30 covers it and returns the target as
    /// given, 10 rather than 370.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(350f, 10f, 30f, 10f)]
    public void MoveTowardsAngleGoesTheShortWayAndLandsOnTarget(float current, float target, float maxDelta, float expected) =>
        MathAssert.Near(expected, Mathf.MoveTowardsAngle(current, target, maxDelta));

    /// <summary>
    /// The result is not wrapped: 350 + 0.5 * 20 = 360, and 10 - 20 = -10 once t = 2 is clamped to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(10f, 350f, 2f, -10f)]
    public void LerpAngleGoesTheShortWayWithClampedT(float a, float b, float t, float expected) =>
        MathAssert.Near(expected, Mathf.LerpAngle(a, b, t));

    /// <summary>
    /// The curve is 3t² - 2t³, so t = 0.25 gives 0.15625 of the range of 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(0.25f, 1.5625f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 10f)]
    public void SmoothStepEasesWithClampedT(float t, float expected) =>
        MathAssert.Near(expected, Mathf.SmoothStep(0f, 10f, t));

    /// <summary>
    /// The allowed gap grows with the values: 0.5 passes at a million, but 0.00001 fails at 1. Near
    /// zero only a minute difference passes.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1e6f, 1000000.5f, true)]
    [InlineData(1e6f, 1000002f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-30f, false)]
    public void ApproximatelyUsesRelativeTolerance(float a, float b, bool expected) =>
        Assert.Equal(expected, Mathf.Approximately(a, b));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(-0.1f, -1f)]
    public void SignTreatsZeroAsPositive(float value, float expected) =>
        Assert.Equal(expected, Mathf.Sign(value));
}
