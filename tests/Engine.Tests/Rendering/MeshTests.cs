/*
 * Checks that a mesh notices edited data and computes normals from its winding.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void ChangingTheDataMovesTheVersionOnAndRefreshesTheBounds()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 2] };
        var before = mesh.Version;

        // Writing into the array bypasses the property setter, so MarkChanged has to announce the
        // edit. The new bounds mix x = 4 from this corner with y = 1 from the untouched third one.
        mesh.Vertices[1] = new Vector3(4f, 0f, 0f);
        mesh.MarkChanged();

        Assert.True(mesh.Version > before);
        Assert.Equal(new Vector3(4f, 1f, 0f), mesh.Bounds.Max);
    }

    [Fact]
    public void RecalculatedNormalsPointToTheSideTheCornersRunClockwiseFrom()
    {
        var mesh = new Mesh
        {
            Vertices = [new Vector3(-1f, -1f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };

        mesh.RecalculateNormals();

        // For the first triangle, (0, 2, 0) x (2, 2, 0) = (0, 0, -4), which normalises to -Z.
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }
}
