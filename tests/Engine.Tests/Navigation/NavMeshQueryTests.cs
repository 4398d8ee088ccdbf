/*
 * Checks point sampling, reachability, path planning and raycasts directly on baked data, without
 * a runtime or agents. Small levels are compared with distances worked out by hand, using a floor
 * that ends at 10 and a mesh that ends half a unit earlier. Random pairs then compare one query
 * with another: CanReach with CalculatePath, path legs with Raycast, and the direct answer with
 * the full chain of region search, funnel and smoothing. Fixed seeds make each run draw the same
 * points, so a failing index can be repeated.
 */
using System.Numerics;
using Engine.Navigation.Benchmark;
using Engine.Navigation.Building;
using Engine.Navigation.Queries;

namespace Engine.Tests.Navigation;

public sealed class NavMeshQueryTests
{
    /// <summary>
    /// The mesh ends at x = 9.5, so from x = 11 the nearest point is 1.5 away: within a reach of 2
    /// but not of 1. Height counts as well, which is why a point 1.5 above the floor is missed with
    /// a reach of 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 3f, 1f, true, 2f, 3f, 0.5f)]
    [InlineData(0f, 1.5f, 0f, 1f, false, 0f, 0f, 0f)]
    [InlineData(11f, 0f, 0f, 2f, true, 9.5f, 0f, 1.5f)]
    [InlineData(11f, 0f, 0f, 1f, false, 0f, 0f, 0f)]
    public void SamplePositionFindsTheNearestPointWithinTheDistance(
        float x, float y, float z, float maxDistance, bool found, float expectedX, float expectedZ, float expectedDistance)
    {
        var data = NavTestLevels.Bake(20f);

        var hit = data.SamplePosition(new Vector3(x, y, z), out var result, maxDistance, NavMesh.AllAreas);

        Assert.Equal(found, hit);
        // The returned flag and the one in the result must agree in both outcomes.
        Assert.Equal(found, result.Hit);
        if (!found)
            return;
        Assert.Equal(expectedX, result.Position.X, 0.01f);
        Assert.Equal(0f, result.Position.Y, 0.01f);
        Assert.Equal(expectedZ, result.Position.Z, 0.01f);
        Assert.Equal(expectedDistance, result.Distance, 0.01f);
        Assert.True(result.Normal.Y > 0.99f);
    }

    /// <summary>Reachability without building the path answers exactly as planning one, across walls, islands and points off the mesh.</summary>
    [Fact]
    public void CanReachAgreesWithCalculatePathEverywhere()
    {
        // The long wall forces detours, the block 3 high has a top that no ramp leads to, and the
        // last block is marked not walkable.
        var data = NavTestLevels.Bake(20f, NavTestLevels.Block(0f, 0f, 1f, 12f), NavTestLevels.Block(6f, 6f, 3f, 3f, height: 3f),
            NavTestLevels.Block(-6f, -6f, 2f, 2f, walkable: false));
        var path = new NavMeshPath();
        var random = new Random(5);
        var reachable = 0;
        var unreachable = 0;
        for (var i = 0; i < 400; i++)
        {
            // Coordinates run from -13 to 13, past the floor's edge at 10, and heights are 0, 1.5
            // or 3, so some points are off the mesh or on top of a block.
            var from = new Vector3(random.NextSingle() * 26f - 13f, random.Next(3) * 1.5f, random.NextSingle() * 26f - 13f);
            var to = new Vector3(random.NextSingle() * 26f - 13f, random.Next(3) * 1.5f, random.NextSingle() * 26f - 13f);

            var planned = data.CalculatePath(from, to, NavMesh.AllAreas, path);

            Assert.Equal(planned, data.CanReach(from, to, NavMesh.AllAreas));
            if (planned)
                reachable++;
            else
                unreachable++;
        }

        // Guards against a draw in which nearly all pairs give the same answer, where agreement
        // would prove little.
        Assert.True(reachable > 50 && unreachable > 50, $"{reachable} reachable, {unreachable} not: the cases must cover both answers");
        // An area mask of 0 allows no area at all.
        Assert.False(data.CanReach(Vector3.Zero, Vector3.One, 0));
    }

    [Fact]
    public void PathGoesAroundAWallWithFewCorners()
    {
        var data = NavTestLevels.Bake(20f, NavTestLevels.Block(0f, 0f, 1f, 12f));
        var path = new NavMeshPath();
        var from = new Vector3(-5f, 0f, 0f);
        var to = new Vector3(5f, 0f, 0f);

        Assert.True(data.CalculatePath(from, to, NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        var corners = path.Corners;
        // The shortest route has four corners: start, two at the wall's end and goal. The range
        // allows one more or one fewer.
        Assert.InRange(path.CornerCount, 3, 5);
        Assert.Equal(from.X, corners[0].X, 0.01f);
        Assert.Equal(to.X, corners[^1].X, 0.01f);
        Assert.Equal(to.Z, corners[^1].Z, 0.01f);
        for (var i = 1; i < corners.Length; i++)
            Assert.False(data.Raycast(corners[i - 1], corners[i], out _, NavMesh.AllAreas), $"segment {i} crosses an edge");
        // Around the wall kept at the agent radius: to (-1, -6.5) or (-1, 6.5), across, and back.
        var around = 2f * MathF.Sqrt(4f * 4f + 6.5f * 6.5f) + 2f;
        // The expected length is 2 x 7.63 + 2, about 17.26, against 10 for the blocked straight
        // line.
        Assert.InRange(path.GetLength(), around - 0.3f, around + 0.3f);
    }

    [Fact]
    public void PathIntoAWalledRoomIsPartialAndEndsOutsideTheWallNearestTheGoal()
    {
        // Four walls form a closed room. Each is 6.5 long and 0.5 thick with its centre 3 from the
        // middle, so they overlap at the corners and leave no gap.
        var data = NavTestLevels.Bake(
            24f,
            NavTestLevels.Block(0f, 3f, 6.5f, 0.5f),
            NavTestLevels.Block(0f, -3f, 6.5f, 0.5f),
            NavTestLevels.Block(3f, 0f, 0.5f, 6.5f),
            NavTestLevels.Block(-3f, 0f, 0.5f, 6.5f));
        var path = new NavMeshPath();

        // The agent comes from the west, but the goal lies nearer the east wall, so the path has
        // to go round the room to reach the closest point outside.
        Assert.True(data.CalculatePath(new Vector3(-9f, 0f, 1f), new Vector3(1.5f, 0f, 0.5f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        var end = path.Corners[^1];
        // The wall's outer face is at 3.25 and the mesh starts half a unit beyond. That point is
        // 2.25 from the goal, against 3.25 for the one outside the north wall.
        Assert.Equal(3.25f + 0.5f, end.X, 0.15f);
        Assert.Equal(0.5f, end.Z, 0.15f);
    }

    [Fact]
    public void PathFromFarOffTheMeshIsInvalid()
    {
        var data = NavTestLevels.Bake(20f);
        var path = new NavMeshPath();

        // A start 30 units past the edge finds no mesh, so the call returns false and leaves no
        // corners, unlike a partial path, which returns true.
        Assert.False(data.CalculatePath(new Vector3(40f, 0f, 0f), Vector3.Zero, NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    /// <summary>
    /// The wall's faces are at x = -0.5 and 0.5, and the mesh edge half a unit further out stops
    /// the ray at -1 or 1. The normal points back towards the ray's origin. The last row runs
    /// beside the wall and reaches its end unblocked.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 5f, 0f, true, -1f, -1f, 0f)]
    [InlineData(5f, 2f, -5f, 2f, true, 1f, 1f, 0f)]
    [InlineData(-5f, 0f, -5f, 5f, false, 0f, 0f, 0f)]
    public void RaycastStopsAtTheEdgeKeptAroundAWall(float fromX, float fromZ, float toX, float toZ, bool blocked, float stopX, float normalX, float normalZ)
    {
        var data = NavTestLevels.Bake(20f, NavTestLevels.Block(0f, 0f, 1f, 12f));

        var hit = data.Raycast(new Vector3(fromX, 0f, fromZ), new Vector3(toX, 0f, toZ), out var result, NavMesh.AllAreas);

        Assert.Equal(blocked, hit);
        Assert.Equal(blocked, result.Hit);
        if (!blocked)
        {
            Assert.Equal(toZ, result.Position.Z, 0.01f);
            return;
        }

        Assert.Equal(stopX, result.Position.X, 0.01f);
        Assert.Equal(fromZ, result.Position.Z, 0.01f);
        // From x = -5 to the edge at -1 the distance is 4.
        Assert.Equal(MathF.Abs(stopX - fromX), result.Distance, 0.01f);
        Assert.Equal(new Vector3(normalX, 0f, normalZ), result.Normal);
    }

    [Fact]
    public void EveryLegOfRandomPathsStaysOnTheMesh()
    {
        var data = NavMeshBuilder.Build(BenchmarkArena.Sources(), BenchmarkArena.Bounds, new NavMeshBuildSettings());
        var path = new NavMeshPath();
        var random = new Random(1);

        for (var i = 0; i < 1500; i++)
        {
            // Points are spread over -29 to 29 in x and z and up to 2 in height.
            var from = new Vector3(random.NextSingle() * 58f - 29f, random.NextSingle() * 2f, random.NextSingle() * 58f - 29f);
            var to = new Vector3(random.NextSingle() * 58f - 29f, random.NextSingle() * 2f, random.NextSingle() * 58f - 29f);
            // Pairs without any path are skipped; partial paths still have their legs checked.
            if (!data.CalculatePath(from, to, NavMesh.AllAreas, path))
                continue;
            var corners = path.Corners;
            for (var k = 1; k < corners.Length; k++)
                Assert.False(data.Raycast(corners[k - 1], corners[k], out var hit, NavMesh.AllAreas), $"path {i} leg {k} leaves the mesh at {hit.Position}");
        }
    }

    /// <summary>
    /// Where the line over the surface is clear, planning answers [start, goal] at once; searching
    /// the regions, pulling the funnel taut and smoothing it must give the very same two corners.
    /// </summary>
    [Fact]
    public void AClearLineGivesThePathThatSearchingAndSmoothingWouldGive()
    {
        var data = NavMeshBuilder.Build(BenchmarkArena.Sources(), BenchmarkArena.Bounds, new NavMeshBuildSettings());
        var regions = data.Regions;
        var search = new RegionSearch(regions);
        var funnel = new PortalFunnel();
        var smoother = new SightlineSmoother(data.Grid, data.Tracer, data.Mover);
        // Both buffers are filled by the search and then read by the funnel together with the
        // returned portal count.
        var fromRegions = new int[regions.Capacity];
        var portalIndices = new int[regions.Capacity];
        var planned = new NavMeshPath();
        var searched = new NavMeshPath();
        var random = new Random(3);
        var straight = 0;

        for (var i = 0; i < 1500; i++)
        {
            var from = new Vector3(random.NextSingle() * 58f - 29f, 0f, random.NextSingle() * 58f - 29f);
            var to = new Vector3(random.NextSingle() * 58f - 29f, 0f, random.NextSingle() * 58f - 29f);
            // Keeps only pairs that are both on the mesh, in the same connected component and
            // answered with two corners. The order matters, since the spans are valid only after
            // both lookups succeed.
            if (!data.TryLocate(from, out var startSpan, out var start) || !data.TryLocate(to, out var goalSpan, out var goal) ||
                regions.ComponentOf(startSpan) != regions.ComponentOf(goalSpan) ||
                !data.CalculatePath(from, to, NavMesh.AllAreas, planned) || planned.CornerCount != 2)
                continue;
            straight++;

            var portals = search.Search(regions.RegionOf(startSpan), new Vector2(start.X, start.Z), regions.RegionOf(goalSpan), new Vector2(goal.X, goal.Z),
                fromRegions, portalIndices);
            // A negative count means that no route was found; zero passes.
            Assert.True(portals >= 0, $"pair {i}: no region route between two points in sight of each other");
            // The path object is reused for all pairs, so old corners are removed before the
            // smoother writes new ones. The funnel has to be pulled first, because the smoother
            // reads its result.
            searched.ClearCorners();
            funnel.Pull(regions, fromRegions, portalIndices, portals, start, startSpan, goal, goalSpan);
            smoother.Smooth(funnel, searched);

            Assert.Equal(2, searched.CornerCount);
            for (var k = 0; k < 2; k++)
                Assert.True(Vector3.Distance(planned.Corners[k], searched.Corners[k]) < 1e-3f,
                    $"pair {i} corner {k}: planned {planned.Corners[k]}, searched {searched.Corners[k]}");
        }

        // Filtering could leave few or no pairs, and the comparison above would then pass without
        // testing much.
        Assert.True(straight > 200, $"only {straight} pairs in clear sight: the arena must give many");
    }
}
