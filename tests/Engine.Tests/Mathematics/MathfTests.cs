using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class MathfTests
{
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    public void Clamp_keeps_value_in_range(float value, float min, float max, float expected) =>
        Assert.Equal(expected, Mathf.Clamp(value, min, max));

    [Fact]
    public void Clamp_int_keeps_value_in_range()
    {
        Assert.Equal(0, Mathf.Clamp(-3, 0, 4));
        Assert.Equal(4, Mathf.Clamp(9, 0, 4));
        Assert.Equal(2, Mathf.Clamp(2, 0, 4));
    }

    [Theory]
    [InlineData(2f, 6f, 0.25f, 3f, 3f)]
    [InlineData(2f, 6f, -1f, 2f, -2f)]
    [InlineData(2f, 6f, 1.5f, 6f, 8f)]
    public void Lerp_clamps_t_and_LerpUnclamped_extrapolates(float a, float b, float t, float clamped, float unclamped)
    {
        Assert.Equal(clamped, Mathf.Lerp(a, b, t));
        Assert.Equal(unclamped, Mathf.LerpUnclamped(a, b, t));
    }

    [Theory]
    [InlineData(2f, 6f, 3f, 0.25f)]
    [InlineData(6f, 2f, 3f, 0.75f)]
    [InlineData(2f, 6f, 10f, 1f)]
    [InlineData(2f, 6f, 0f, 0f)]
    [InlineData(4f, 4f, 4f, 0f)]
    public void InverseLerp_finds_clamped_fraction(float a, float b, float value, float expected) =>
        Assert.Equal(expected, Mathf.InverseLerp(a, b, value));

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(8f, 10f, 3f, 10f)]
    [InlineData(0f, 10f, -3f, -3f)]
    public void MoveTowards_steps_by_at_most_max_delta(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));

    [Theory]
    [InlineData(7.5f, 3f, 1.5f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(-370f, 360f, 350f)]
    public void Repeat_wraps_into_length(float t, float length, float expected) =>
        MathAssert.Near(expected, Mathf.Repeat(t, length));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 3f)]
    [InlineData(4f, 2f)]
    [InlineData(6f, 0f)]
    [InlineData(-1f, 1f)]
    public void PingPong_bounces_between_zero_and_length(float t, float expected) =>
        MathAssert.Near(expected, Mathf.PingPong(t, 3f));

    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(1080f, 90f, 90f)]
    [InlineData(-45f, 45f, 90f)]
    public void DeltaAngle_is_shortest_signed_turn(float current, float target, float expected) =>
        MathAssert.Near(expected, Mathf.DeltaAngle(current, target));

    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(350f, 10f, 30f, 10f)]
    public void MoveTowardsAngle_goes_the_short_way_and_lands_on_target(float current, float target, float maxDelta, float expected) =>
        MathAssert.Near(expected, Mathf.MoveTowardsAngle(current, target, maxDelta));

    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(10f, 350f, 2f, -10f)]
    public void LerpAngle_goes_the_short_way_with_clamped_t(float a, float b, float t, float expected) =>
        MathAssert.Near(expected, Mathf.LerpAngle(a, b, t));

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(0.25f, 1.5625f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 10f)]
    public void SmoothStep_eases_with_clamped_t(float t, float expected) =>
        MathAssert.Near(expected, Mathf.SmoothStep(0f, 10f, t));

    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1e6f, 1000000.5f, true)]
    [InlineData(1e6f, 1000002f, false)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-30f, false)]
    public void Approximately_uses_relative_tolerance(float a, float b, bool expected) =>
        Assert.Equal(expected, Mathf.Approximately(a, b));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 1f)]
    [InlineData(-0.1f, -1f)]
    public void Sign_treats_zero_as_positive(float value, float expected) =>
        Assert.Equal(expected, Mathf.Sign(value));
}
