/*
 * Checks the built-in primitive meshes for size, vertex data, winding and shape. Theories pass
 * shape names, which one lookup turns into meshes, and then walk the arrays three indices at a
 * time. Winding is judged by the sign of a dot product with a cross product of two triangle edges:
 * first against the stored normals, then against the direction away from the origin.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PrimitiveMeshTests
{
    /// <summary>
    /// A row gives the name, vertex count, triangle count and full size. The cube has 24 vertices
    /// and not 8 because corners need a separate normal for each of the three faces they join.
    /// </summary>
    public static TheoryData<string, int, int, Vector3> Shapes => new()
    {
        { "Cube", 24, 12, new Vector3(1f, 1f, 1f) },
        { "Sphere", 25 * 17, 24 * 30, new Vector3(1f, 1f, 1f) },
        { "Cylinder", 2 * 25 + 2 * 26, 24 * 4, new Vector3(1f, 2f, 1f) },
        { "Capsule", 25 * 18, 24 * 32, new Vector3(1f, 2f, 1f) },
        { "Plane", 121, 200, new Vector3(10f, 0f, 10f) },
        { "Quad", 4, 2, new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void PrimitivesHaveTheExpectedSizeAndCompleteVertexData(string shape, int vertices, int triangles, Vector3 size)
    {
        var mesh = Get(shape);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
        // An index equal to the vertex count would already read past the end, hence the minus one.
        Assert.All(mesh.Triangles, index => Assert.InRange(index, 0, mesh.VertexCount - 1));
        AssertClose(Vector3.Zero, mesh.Bounds.Center);
        AssertClose(size, mesh.Bounds.Size);
    }

    /// <summary>
    /// A new shape needs its name here, an arm in the lookup and a row in the table above;
    /// otherwise some checks pass it by.
    /// </summary>
    public static TheoryData<string> ShapeNames => new() { "Cube", "Sphere", "Cylinder", "Capsule", "Plane", "Quad" };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void NormalsAreUnitLengthAndEachTriangleRunsClockwiseSeenFromItsNormal(string shape)
    {
        var mesh = Get(shape);

        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            var cross = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // The cross product's length is twice the triangle's area. A collapsed triangle has no
            // facing, so it is reported as such before the direction check.
            Assert.True(cross.Length() > 1e-6f, $"{shape} triangle {t / 3} is degenerate");
            // Corner normals on a curved surface differ, so their sum serves as the triangle's
            // overall direction; only its sign against the cross product matters.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"{shape} triangle {t / 3} faces against its normals");
        }
    }

    [Theory]
    [InlineData("Cube")]
    [InlineData("Sphere")]
    [InlineData("Cylinder")]
    [InlineData("Capsule")]
    public void ClosedShapesFaceOutwards(string shape)
    {
        var mesh = Get(shape);

        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[t]], mesh.Vertices[mesh.Triangles[t + 1]], mesh.Vertices[mesh.Triangles[t + 2]]);
            var centroid = (a + b + c) / 3f;
            // These shapes are convex and centred on the origin, so the centroid itself points
            // outwards. The plane and quad are left out because they pass through the origin,
            // where this product would be zero.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centroid) > 0f, $"{shape} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData("Plane", 0f, 1f, 0f)]
    [InlineData("Quad", 0f, 0f, -1f)]
    public void FlatShapesFaceTheDocumentedWay(string shape, float x, float y, float z)
    {
        var mesh = Get(shape);

        Assert.All(mesh.Normals, n => AssertClose(new Vector3(x, y, z), n));
    }

    [Fact]
    public void CapsuleIsRoundAtTheEndsAndStraightInTheMiddle()
    {
        var mesh = Primitives.Capsule;

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.Vertices[i];
            // The core is the segment from y = -0.5 to 0.5. The tip at y = 1 clamps to 0.5 and a
            // side vertex at y = 0 stays at 0, and both must be 0.5 away from it.
            var core = new Vector3(0f, Math.Clamp(v.Y, -0.5f, 0.5f), 0f);
            Assert.Equal(0.5f, Vector3.Distance(v, core), 4);
        }
    }

    private static Mesh Get(string shape) => shape switch
    {
        "Cube" => Primitives.Cube,
        "Sphere" => Primitives.Sphere,
        "Cylinder" => Primitives.Cylinder,
        "Capsule" => Primitives.Capsule,
        "Plane" => Primitives.Plane,
        "Quad" => Primitives.Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
