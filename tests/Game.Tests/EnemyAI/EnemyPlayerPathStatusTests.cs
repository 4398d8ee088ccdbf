/*
 * Pins down, on plain values, when a complete path counts as a detour from the straight line.
 */
using Game.EnemyAI.Behaviours;

namespace Game.Tests.EnemyAI;

public sealed class EnemyPlayerPathStatusTests
{
    /// <summary>
    /// With direct 10 the limit is 10 * 1.35 + 1.5 = 15, and a length of exactly 15 is still no
    /// detour. A negative extra counts as zero: with -3 the limit stays 10, not 7. A zero distance
    /// or length gives false.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 14f, 1.35f, 1.5f, false)]
    [InlineData(true, 10f, 15f, 1.35f, 1.5f, false)]
    [InlineData(true, 10f, 15.1f, 1.35f, 1.5f, true)]
    [InlineData(true, 10f, 20f, 1.35f, 1.5f, true)]
    [InlineData(false, 10f, 20f, 1.35f, 1.5f, false)]
    [InlineData(true, 0f, 20f, 1.35f, 1.5f, false)]
    [InlineData(true, 10f, 0f, 1.35f, 1.5f, false)]
    [InlineData(true, 10f, 10.5f, 0.5f, 0f, true)]
    [InlineData(true, 10f, 10.5f, 1f, -3f, true)]
    [InlineData(true, 10f, 10f, 1f, -3f, false)]
    public void ACompletePathIsADetourWhenLongerThanTheAllowancePlusTheMultiplierTimesTheDirectDistance(
        bool complete, float direct, float length, float multiplier, float extra, bool detour)
    {
        var status = new EnemyPlayerPathStatus(complete, false, default, default, direct, length);

        Assert.Equal(detour, status.HasCompletePathDetour(multiplier, extra));
    }
}
