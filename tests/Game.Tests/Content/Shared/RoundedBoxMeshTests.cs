/*
 * Checks the rounded box generator by its output alone: overall size, taper of the bottom face,
 * outward normals and winding, and the reach of the corners. The tests rely on the box being
 * centred on the origin, which puts its top and bottom at half the height and lets a surface
 * position serve as an outward direction.
 */
using System.Numerics;
using Game.Content.Shared;

namespace Game.Tests.Content.Shared;

public class RoundedBoxMeshTests
{
    /// <summary>
    /// The third case asks for a radius of 0.5 on a box only 0.2 wide, the fourth for none; the
    /// size must hold in both.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.2f)]
    [InlineData(0.4f, 0.2f, 0.3f, 0.05f)]
    [InlineData(0.2f, 0.6f, 0.2f, 0.5f)]
    [InlineData(0.3f, 0.3f, 0.3f, 0f)]
    public void TheBoxFillsItsSize(float x, float y, float z, float radius)
    {
        var size = new Vector3(x, y, z);

        var mesh = RoundedBoxMesh.Create(size, radius);

        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-4f, $"The box measures {mesh.Bounds.Size}.");
        Assert.True(mesh.Bounds.Center.Length() < 1e-4f, $"The box is centred on {mesh.Bounds.Center}.");
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.2f)]
    public void ATaperScalesTheBottomFaceAgainstTheTopOne(float bottomScale)
    {
        var mesh = RoundedBoxMesh.Create(new Vector3(0.4f, 0.6f, 0.3f), 0.05f, bottomScale);

        var top = new Vector2();
        var bottom = new Vector2();
        foreach (var vertex in mesh.Vertices)
        {
            var footprint = new Vector2(MathF.Abs(vertex.X), MathF.Abs(vertex.Z));
            // The faces lie at 0.6 / 2 = 0.3 above and below the centre; vertices between them
            // belong to the sides and the rounding.
            if (vertex.Y > 0.3f - 1e-5f)
                top = Vector2.Max(top, footprint);
            else if (vertex.Y < -0.3f + 1e-5f)
                bottom = Vector2.Max(bottom, footprint);
        }

        // The flat face ends one radius inside the box: 0.4 / 2 - 0.05 = 0.15 in X and 0.3 / 2 -
        // 0.05 = 0.1 in Z. A bottomScale of 0.8 makes that 0.12 and 0.08 at the bottom.
        Assert.Equal(0.15f, top.X, 1e-4f);
        Assert.Equal(0.15f * bottomScale, bottom.X, 1e-4f);
        Assert.Equal(0.1f * bottomScale, bottom.Y, 1e-4f);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 0.2f, 1f)]
    [InlineData(0.4f, 0.2f, 0.3f, 0.05f, 0.8f)]
    [InlineData(0.2f, 0.6f, 0.2f, 0.5f, 1.2f)]
    [InlineData(0.3f, 0.3f, 0.3f, 0f, 1f)]
    public void EverySurfaceFacesOutwards(float x, float y, float z, float radius, float bottomScale)
    {
        var mesh = RoundedBoxMesh.Create(new Vector3(x, y, z), radius, bottomScale);

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 1e-4f);
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0f, $"The normal at {mesh.Vertices[i]} points inwards.");
        }

        var triangles = mesh.Triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = mesh.Vertices[triangles[t]];
            var b = mesh.Vertices[triangles[t + 1]];
            var c = mesh.Vertices[triangles[t + 2]];
            var front = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable direction, so it is skipped.
            if (front.LengthSquared() > 1e-14f)
                Assert.True(Vector3.Dot(front, a + b + c) > 0f, $"The triangle at {a} faces inwards.");
        }
    }

    [Fact]
    public void TheEdgesAreRoundedByTheRadius()
    {
        var mesh = RoundedBoxMesh.Create(Vector3.One, 0.25f);

        var farthest = 0f;
        foreach (var vertex in mesh.Vertices)
            farthest = MathF.Max(farthest, vertex.Length());

        // A sharp corner would be at sqrt(3) / 2 from the centre; the rounded one is pulled in.
        var roundedCorner = new Vector3(0.25f).Length() + 0.25f;
        // Each corner is rounded about a point 0.5 - 0.25 = 0.25 along every axis, so it reaches
        // 0.433 + 0.25 = 0.683, against 0.866 for a sharp one.
        Assert.Equal(roundedCorner, farthest, 1e-4f);
    }
}
