/*
 * Checks that copies of primitive meshes merged by the builder keep correct winding, placement,
 * colours and indices. The tests add copies with a position, rotation, scale and colour, build one
 * mesh and inspect its arrays.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshBuilderTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(2f, -0.5f, 3f)]
    public void CopiesKeepTheirFrontsFacingTheirNormalsEvenWhenMirrored(float sx, float sy, float sz)
    {
        var builder = new MeshBuilder();
        builder.AddMesh(Primitives.Sphere, new Vector3(5f, 0f, 0f), Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0f), new Vector3(sx, sy, sz), Color.White);
        var mesh = builder.ToMesh();

        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            // An odd number of negative scale factors mirrors the copy and would turn its
            // triangles around, so the builder has to make up for that. The sign of the dot
            // product shows whether winding and normals agree.
            var cross = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"triangle {t / 3} faces against its normals");
            var centroid = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3f;
            // Winding and normals could agree and both point inwards, so the normal is also
            // compared with the direction away from the sphere's centre at x = 5.
            Assert.True(Vector3.Dot(normal, centroid - new Vector3(5f, 0f, 0f)) > 0f, $"triangle {t / 3} normal points inwards");
        }
    }

    [Fact]
    public void MergedCopiesArePlacedColouredAndIndexedAfterEachOther()
    {
        var builder = new MeshBuilder();
        builder.AddMesh(Primitives.Cube, new Vector3(-2f, 0f, 0f), Quaternion.Identity, Vector3.One, Color.Red);
        builder.AddMesh(Primitives.Cube, new Vector3(2f, 1f, 0f), Quaternion.Identity, new Vector3(1f, 3f, 1f), new Color(0.5f, 0.5f, 0.5f));
        var mesh = builder.ToMesh("Pair");

        Assert.Equal(48, mesh.VertexCount);
        Assert.Equal(24, mesh.TriangleCount);
        // The first cube spans x = -2.5 to -1.5; the second, three units tall around y = 1,
        // reaches from -0.5 to 2.5.
        Assert.Equal(new Vector3(-2.5f, -0.5f, -0.5f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(2.5f, 2.5f, 0.5f), mesh.Bounds.Max);
        Assert.Equal(Color.Red, mesh.Colors![0]);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), mesh.Colors[24]);
        // The first cube uses 12 x 3 = 36 indices and 24 vertices, so later indices must be
        // shifted by 24.
        Assert.All(mesh.Triangles[36..], index => Assert.InRange(index, 24, 47));
    }
}
