/*
 * Checks the properties callers of Mathf.PerlinNoise depend on, not particular values: one half at
 * whole coordinates, results within 0 to 1, no jumps, and the same output for the same input.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class PerlinNoiseTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, 7f)]
    [InlineData(-5f, 2f)]
    [InlineData(1000f, -321f)]
    public void IsOneHalfOnTheIntegerLattice(float x, float y) =>
        Assert.Equal(0.5f, Mathf.PerlinNoise(x, y));

    [Fact]
    public void StaysInUnitRangeAndUsesMostOfIt()
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        for (var i = 0; i < 400; i++)
            for (var j = 0; j < 400; j++)
            {
                // The uneven steps land at many different positions inside the cells, including
                // ones with negative coordinates.
                var value = Mathf.PerlinNoise(i * 0.137f - 20f, j * 0.173f - 30f);
                min = MathF.Min(min, value);
                max = MathF.Max(max, value);
            }

        // These bounds also reject noise that stays in range but hardly leaves the middle.
        Assert.InRange(min, 0f, 0.2f);
        Assert.InRange(max, 0.8f, 1f);
    }

    [Fact]
    public void IsContinuousAcrossCellEdges()
    {
        for (var i = 0; i < 200; i++)
        {
            // Quarter steps put x exactly on a cell edge every fourth time, where a mismatch
            // between neighbouring cells would show.
            var x = i * 0.25f - 25f;
            var y = i * 0.1f;
            var here = Mathf.PerlinNoise(x, y);
            Assert.True(MathF.Abs(Mathf.PerlinNoise(x + 1e-3f, y) - here) < 0.01f, $"jump along x at {x}, {y}");
            Assert.True(MathF.Abs(Mathf.PerlinNoise(x, y + 1e-3f) - here) < 0.01f, $"jump along y at {x}, {y}");
        }
    }

    [Fact]
    public void DependsOnBothCoordinatesAndRepeatsExactly()
    {
        var first = Mathf.PerlinNoise(2.3f, 4.6f);
        Assert.Equal(first, Mathf.PerlinNoise(2.3f, 4.6f));
        // Moving by one whole cell keeps the position within the cell, so only the cell itself can
        // change the value.
        Assert.NotEqual(first, Mathf.PerlinNoise(3.3f, 4.6f));
        Assert.NotEqual(first, Mathf.PerlinNoise(2.3f, 5.6f));
    }
}
