/*
 * Tests an axis-aligned box: its corners, containment, overlap, growth, transformation and
 * building from points. Several cases share one box that spans (0, 0, 0) to (2, 4, 6), so the
 * expected values can be read against those corners. Faces count as part of the box for both
 * points and other boxes.
 */
using System.Numerics;
using Engine.Geometry;

namespace Engine.Tests.Geometry;

public sealed class BoundsTests
{
    /// <summary>
    /// The negative depth is deliberate input: the box must treat -6 as 6, giving a half size of 3
    /// and keeping Min below Max.
    /// </summary>
    private static readonly Bounds Box = new(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, -6f));

    [Fact]
    public void CornersComeFromTheCenterAndHalfTheSize()
    {
        Assert.Equal(new Vector3(1f, 2f, 3f), Box.Extents);
        Assert.Equal(new Vector3(0f, 0f, 0f), Box.Min);
        Assert.Equal(new Vector3(2f, 4f, 6f), Box.Max);
        Assert.Equal(Box, Bounds.FromMinMax(Vector3.Zero, new Vector3(2f, 4f, 6f)));
    }

    [Theory]
    [InlineData(1f, 2f, 3f, true)]
    [InlineData(2f, 4f, 6f, true)]
    [InlineData(2.01f, 1f, 1f, false)]
    [InlineData(1f, -0.01f, 1f, false)]
    public void ContainsPointsInsideAndOnTheFaces(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, Box.Contains(new Vector3(x, y, z)));

    /// <summary>
    /// The other box reaches 1 from its centre. At x = 3 it begins at 2 and touches the face; at
    /// 3.01 it misses; at z = -1.5 it ends at -0.5, short of 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 3f, true)]
    [InlineData(3.01f, 2f, 3f, false)]
    [InlineData(1f, 2f, -1.5f, false)]
    public void IntersectsBoxesThatOverlapOrTouch(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, Box.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(2f, 2f, 2f))));

    [Fact]
    public void EncapsulateGrowsToTakeInPointsAndBoxes()
    {
        var grown = Box;
        grown.Encapsulate(new Vector3(-1f, 5f, 3f));
        Assert.Equal(new Vector3(-1f, 0f, 0f), grown.Min);
        Assert.Equal(new Vector3(2f, 5f, 6f), grown.Max);

        // This box spans 9.5 to 10.5 in x and -0.5 to 0.5 in y and z, so it moves only the corners
        // it exceeds; the 5 and 6 of Max stay.
        grown.Encapsulate(new Bounds(new Vector3(10f, 0f, 0f), Vector3.One));
        Assert.Equal(new Vector3(-1f, -0.5f, -0.5f), grown.Min);
        Assert.Equal(new Vector3(10.5f, 5f, 6f), grown.Max);
    }

    [Fact]
    public void ATransformedBoxEnclosesTheMovedCornersAndNoMore()
    {
        var box = Bounds.FromMinMax(new Vector3(-1f, 0f, -2f), new Vector3(1f, 2f, 2f));
        // System.Numerics applies the left factor first: scaling makes x run from -2 to 2, the
        // quarter turn swaps the x and z ranges, and the move shifts x to 8 to 12. Scaling after
        // the turn would give 6 to 14 instead.
        var matrix = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        var moved = box.Transform(matrix);

        // A tolerance is needed because the cosine of a float quarter turn is not exactly zero.
        Assert.True(Vector3.Distance(new Vector3(8f, 0f, -2f), moved.Min) < 1e-4f, $"min {moved.Min}");
        Assert.True(Vector3.Distance(new Vector3(12f, 2f, 2f), moved.Max) < 1e-4f, $"max {moved.Max}");
    }

    [Fact]
    public void TheBoxAroundPointsSpansTheirExtremes()
    {
        // The three lowest coordinates come from three different points, and so do the highest, so
        // no single point can supply a corner.
        var box = Bounds.FromPoints([new Vector3(1f, -3f, 2f), new Vector3(-4f, 5f, 0f), new Vector3(2f, 0f, -6f)]);

        Assert.Equal(new Vector3(-4f, -3f, -6f), box.Min);
        Assert.Equal(new Vector3(2f, 5f, 2f), box.Max);
    }
}
