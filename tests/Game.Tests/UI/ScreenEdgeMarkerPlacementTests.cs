/*
 * Pins down the geometry of ScreenEdgeMarkerPlacement.TryPlace, which takes a viewport point plus
 * depth and returns false when that point is visible. Otherwise it yields a position on an inset
 * frame and an angle, where 0 is up, 90 left, -90 right and 180 down.
 */
using System.Numerics;
using Game.UI.GameScene;

namespace Game.Tests.UI;

public sealed class ScreenEdgeMarkerPlacementTests
{
    private const float Aspect = 16f / 9f;
    private const float Inset = 0.1f;

    /// <summary>
    /// The second point lies outside the inset frame but still on screen, so the inset places
    /// markers and does not decide visibility.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 5f)]
    [InlineData(0.02f, 0.97f, 5f)]
    public void APointOnScreenNeedsNoMarker(float x, float y, float depth)
    {
        Assert.False(ScreenEdgeMarkerPlacement.TryPlace(new Vector3(x, y, depth), Aspect, Inset, out _));
    }

    /// <summary>
    /// Inset is a fraction of the height, so horizontally it becomes 0.1 / (16/9) = 0.05625 of the
    /// width. A negative depth mirrors the direction: x = 0.3 behind the camera puts the marker on
    /// the right edge.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 0.5f, 5f, 1f - Inset / Aspect, 0.5f, -90f)]
    [InlineData(-3f, 0.5f, 5f, Inset / Aspect, 0.5f, 90f)]
    [InlineData(0.5f, -0.2f, 5f, 0.5f, Inset, 180f)]
    [InlineData(0.5f, 4f, 5f, 0.5f, 1f - Inset, 0f)]
    [InlineData(0.3f, 0.5f, -5f, 1f - Inset / Aspect, 0.5f, -90f)]
    [InlineData(0.5f, 0.8f, -2f, 0.5f, Inset, 180f)]
    public void AnOffScreenPointPutsTheMarkerOnTheFrameTowardsItAndTurnsItThatWay(float x, float y, float depth, float expectedX, float expectedY, float expectedAngle)
    {
        Assert.True(ScreenEdgeMarkerPlacement.TryPlace(new Vector3(x, y, depth), Aspect, Inset, out var placement));

        Assert.Equal(expectedX, placement.Position.X, 3);
        Assert.Equal(expectedY, placement.Position.Y, 3);
        // Comparing through DeltaAngle lets 180 and -180 count as the same direction.
        Assert.Equal(0f, Engine.Mathematics.Mathf.DeltaAngle(expectedAngle, placement.Angle), 2);
    }

    [Fact]
    public void ACornerPointStandsOnTheFrameOnItsDiagonal()
    {
        Assert.True(ScreenEdgeMarkerPlacement.TryPlace(new Vector3(-2f, 3f, 5f), Aspect, Inset, out var placement));

        var onLeft = MathF.Abs(placement.Position.X - Inset / Aspect) < 1e-3f;
        var onTop = MathF.Abs(placement.Position.Y - (1f - Inset)) < 1e-3f;
        Assert.True(onLeft || onTop, $"at {placement.Position}");
        Assert.InRange(placement.Angle, 0f, 90f);
    }
}
