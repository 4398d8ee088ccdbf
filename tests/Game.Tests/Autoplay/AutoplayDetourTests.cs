/*
 * Checks the detour that autoplay lays over its walking direction. Each Steer call passes a
 * position, the wanted direction and the time in seconds, and the detour remembers earlier calls,
 * so a test must make its calls in time order.
 */
using System.Numerics;
using Game.Autoplay;

namespace Game.Tests.Autoplay;

public sealed class AutoplayDetourTests
{
    private static readonly Vector3 North = Vector3.UnitZ;

    private readonly AutoplayDetour _detour = new();

    [Fact]
    public void WalkingThatGetsSomewhereIsLeftAlone()
    {
        for (var step = 0; step <= 10; step++)
            Assert.Equal(North, _detour.Steer(new Vector3(0f, 0f, step), North, step));
    }

    /// <summary>Pressed against cover for two seconds: a sideways step for a moment, then the other side the next time.</summary>
    [Fact]
    public void WalkingThatGetsNowhereStepsSidewaysForAMomentOneSideThenTheOther()
    {
        // The position never changes: the stall shows at 2 s, the sidestep still holds at 3 s and
        // is over by 3.6 s, and 4 s brings the mirrored side.
        Assert.Equal(North, _detour.Steer(Vector3.Zero, North, 0d));
        Assert.Equal(North, _detour.Steer(Vector3.Zero, North, 1d));

        var first = _detour.Steer(Vector3.Zero, North, 2d);
        Assert.Equal(first, _detour.Steer(Vector3.Zero, North, 3d));
        Assert.Equal(North, _detour.Steer(Vector3.Zero, North, 3.6d));
        var second = _detour.Steer(Vector3.Zero, North, 4d);

        Assert.True(MathF.Abs(first.X) > 0.9f, $"{first} is not sideways");
        Assert.Equal(-first.X, second.X, 1e-5f);
        Assert.True(first.Z < 0f && second.Z < 0f, "a detour also backs off a little");
    }
}
