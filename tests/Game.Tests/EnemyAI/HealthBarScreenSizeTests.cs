using Game.EnemyAI.Behaviours.Visuals;

namespace Game.Tests.EnemyAI;

/// <summary>A bar 0.16 tall seen through a 60-degree camera, kept between 1.2% and 2.8% of the screen height and hidden within 1.6.</summary>
public class HealthBarScreenSizeTests
{
    private readonly HealthBarScreenSize _size = new(0.16f, 0.012f, 0.028f, 1.6f);

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(2f, 0.404f)]
    [InlineData(5f, 1f)]
    [InlineData(10f, 1f)]
    [InlineData(40f, 3.464f)]
    public void TheBarKeepsASaneHeightOnScreenAndVanishesRightInFrontOfTheCamera(float viewDepth, float expectedScale)
    {
        var scale = _size.ScaleAt(viewDepth, 60f);

        Assert.Equal(expectedScale, scale, 2);
        if (scale > 0f)
        {
            var screenFraction = 0.16f * scale / (2f * viewDepth * MathF.Tan(MathF.PI / 6f));
            Assert.InRange(screenFraction, 0.012f - 1e-4f, 0.028f + 1e-4f);
        }
    }
}
