/*
 * Checks the values AnimationCurve.Evaluate returns for linear, smooth, looping and stepped keys.
 * The cases cover times on the keys, between them and outside their range, where the wrap mode
 * decides.
 */
using Engine.Animation;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 7f)]
    [InlineData(2f, 4f)]
    [InlineData(9f, 4f)]
    public void LinearCurveRunsStraightBetweenKeysAndClampsOutside(float time, float expected)
    {
        // The keys are passed out of time order on purpose, as the curve has to sort them. Time
        // 1.5 is then halfway from 10 to 4, which is 7.
        var curve = AnimationCurve.Linear(new Keyframe(1f, 10f), new Keyframe(0f, 0f), new Keyframe(2f, 4f));

        MathAssert.Near(expected, curve.Evaluate(time));
    }

    [Fact]
    public void SmoothCurvePassesThroughItsKeysAndEasesAtClampedEnds()
    {
        var curve = AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(1f, 10f), new Keyframe(3f, 0f));

        MathAssert.Near(10f, curve.Evaluate(1f));
        MathAssert.Near(0f, curve.Evaluate(3f));
        // Flat ends: a hair after the start the curve has barely moved (a line would be at 0.01).
        Assert.InRange(curve.Evaluate(0.001f), 0f, 0.001f);
        // Catmull-Rom slope at the middle key is (0 - 0) / 3 = 0, so the peak sits on the key.
        Assert.True(curve.Evaluate(0.95f) < 10f && curve.Evaluate(1.05f) < 10f);
    }

    /// <summary>
    /// Keys span 0 to 1 with value ten times the time. Loop takes 2.25 to 0.25 and -0.25 to 0.75,
    /// while PingPong reflects 1.25 back to 0.75.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Loop, 2.25f, 2.5f)]
    [InlineData(CurveWrapMode.Loop, -0.25f, 7.5f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 7.5f)]
    [InlineData(CurveWrapMode.Clamp, 1.25f, 10f)]
    public void WrapModeDecidesTheValueOutsideTheKeys(CurveWrapMode wrap, float time, float expected)
    {
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 10f);
        curve.Wrap = wrap;

        MathAssert.Near(expected, curve.Evaluate(time));
    }

    [Fact]
    public void SmoothLoopHasNoKinkAtTheSeam()
    {
        var curve = AnimationCurve.SmoothLoop(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.75f, -1f), new Keyframe(1f, 0f));
        const float h = 1e-3f;

        // Slopes are one-sided differences taken within the keys on either side of the seam. Both
        // end keys are 0, so it makes no difference whether time 1 is read as the end or wrapped
        // to the start.
        var slopeBeforeSeam = (curve.Evaluate(1f) - curve.Evaluate(1f - h)) / h;
        var slopeAfterSeam = (curve.Evaluate(h) - curve.Evaluate(0f)) / h;

        // Without this check, a curve flat at both ends would also pass the comparison below.
        Assert.True(slopeAfterSeam > 1f, $"the cycle rises through the seam, slope {slopeAfterSeam}");
        MathAssert.Near(slopeBeforeSeam, slopeAfterSeam, 0.05f);
    }

    [Fact]
    public void StepCurveHoldsEachValueUntilTheNextKey()
    {
        var curve = new AnimationCurve(CurveInterpolation.Step, new Keyframe(0f, 1f), new Keyframe(1f, 2f), new Keyframe(2f, 3f));

        Assert.Equal(1f, curve.Evaluate(0.99f));
        // A key's own time already belongs to the new value.
        Assert.Equal(2f, curve.Evaluate(1f));
        Assert.Equal(2f, curve.Evaluate(1.5f));
    }
}
