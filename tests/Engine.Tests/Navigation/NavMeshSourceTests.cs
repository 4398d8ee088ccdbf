/*
 * Bakes build sources directly, with no scene objects, and checks the result through path and
 * position queries. One test hands quads to the builder itself; the other goes through the shared
 * level helper, which adds the floor.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Navigation.Building;
using Engine.Navigation.Queries;

namespace Engine.Tests.Navigation;

/// <summary>How build sources become floors: meshes from either side, walls of mesh, and sources marked not walkable.</summary>
public sealed class NavMeshSourceTests
{
    private static readonly Bounds Bounds = Bounds.FromMinMax(new Vector3(-10f, -1f, -10f), new Vector3(10f, 6f, 10f));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMeshFloorIsWalkableFromEitherWindingAndAMeshWallBlocksIt(bool flipped)
    {
        // Floor and wall share the winding flag, so both runs expect the same route whichever way
        // the triangles face.
        var floor = Quad(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, -10f), new Vector3(10f, 0f, 10f), new Vector3(-10f, 0f, 10f), flipped);
        var wall = Quad(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f), new Vector3(0f, 2f, 6f), new Vector3(0f, 2f, -6f), flipped);
        var data = NavMeshBuilder.Build([floor, wall], Bounds, NavTestLevels.Settings);
        var path = new NavMeshPath();

        Assert.True(data.CalculatePath(new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The straight line is 10 units. Rounding the wall end at z = 6 takes about 15.6, and
        // keeping the 0.5 agent radius clear of it about 16.4.
        Assert.True(path.GetLength() > 16f);
        Assert.All(path.Corners.ToArray(), corner => Assert.Equal(0f, corner.Y, 0.05f));
    }

    [Theory]
    [InlineData(true, 0.2f)]
    [InlineData(false, 0f)]
    public void ALowSlabIsSteppedOntoOnlyWhenWalkable(bool walkable, float expectedHeight)
    {
        var data = NavTestLevels.Bake(20f, NavTestLevels.Block(0f, 0f, 4f, 4f, height: 0.2f, walkable: walkable));

        // The 3 unit reach matters for the blocking case, where the nearest floor lies beyond the
        // slab's edge, 2 units from its centre.
        Assert.True(data.SamplePosition(new Vector3(0f, 0.5f, 0f), out var hit, 3f, NavMesh.AllAreas));

        Assert.Equal(expectedHeight, hit.Position.Y, 0.05f);
        Assert.Equal(walkable, MathF.Abs(hit.Position.X) < 1f && MathF.Abs(hit.Position.Z) < 1f);
    }

    private static NavMeshBuildSource Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, bool flipped)
    {
        int[] indices = flipped ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
        return NavMeshBuildSource.Mesh(Matrix4x4.Identity, [a, b, c, d], indices);
    }
}
