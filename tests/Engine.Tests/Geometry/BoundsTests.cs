using System.Numerics;
using Engine.Geometry;

namespace Engine.Tests.Geometry;

public class BoundsTests
{
    [Fact]
    public void A_transformed_box_encloses_the_moved_corners_and_no_more()
    {
        var box = Bounds.FromMinMax(new Vector3(-1f, 0f, -2f), new Vector3(1f, 2f, 2f));
        var matrix = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        var moved = box.Transform(matrix);

        Assert.True(Vector3.Distance(new Vector3(8f, 0f, -2f), moved.Min) < 1e-4f, $"min {moved.Min}");
        Assert.True(Vector3.Distance(new Vector3(12f, 2f, 2f), moved.Max) < 1e-4f, $"max {moved.Max}");
    }

    [Fact]
    public void The_box_around_points_spans_their_extremes()
    {
        var box = Bounds.FromPoints([new Vector3(1f, -3f, 2f), new Vector3(-4f, 5f, 0f), new Vector3(2f, 0f, -6f)]);

        Assert.Equal(new Vector3(-4f, -3f, -6f), box.Min);
        Assert.Equal(new Vector3(2f, 5f, 2f), box.Max);
    }
}
