/*
 * Bakes levels with more than one height and checks where paths may climb, which floor a point
 * belongs to and how close a path comes to a wall. Queries go straight to the baked data, so no
 * runtime or simulation step is involved. Corners alone say little about the ground between them,
 * so PathSamples walks the legs in small steps and the tests examine those points, for the wall
 * check by way of DistanceToRectangle.
 */
using System.Numerics;
using Engine.Navigation.Building;
using Engine.Navigation.Queries;

namespace Engine.Tests.Navigation;

/// <summary>Floors on several levels: ramps, raised platforms, a bridge, and keeping the agent radius off walls.</summary>
public sealed class NavMeshLevelTests
{
    /// <summary>
    /// Covers x from 4 to 8 and z from -2 to 2, with its top at y = 2.
    /// </summary>
    private static readonly NavMeshBuildSource Platform = NavTestLevels.Block(6f, 0f, 4f, 4f, height: 2f);

    /// <summary>
    /// A ramp of the given run up to the platform's west side: 6 is 18 degrees, 1.5 is 53 (too
    /// steep), 0 is none. Unreached, the path ends on the floor nearest the goal: beside the
    /// platform's west wall, or beside its north wall where a steep ramp blocks the west side.
    /// </summary>
    [Theory]
    [InlineData(6f, true, 0f)]
    [InlineData(1.5f, false, 2.83f)]
    [InlineData(0f, false, 2.5f)]
    public void APlatformIsReachedUpARampWithinTheSlopeLimitOnly(float rampRun, bool reachable, float missedBy)
    {
        var data = rampRun > 0f ? NavTestLevels.Bake(20f, Platform, NavTestLevels.Ramp(4f - rampRun, 4f, 0f, 3f, 2f)) : NavTestLevels.Bake(20f, Platform);
        var path = new NavMeshPath();

        // The goal is on top of the platform. From the floor at (3.5, 0, 0.5) it is 1.5 across and
        // 2 up, which makes 2.5; from z = 2.5 beside the north wall it is 2 across and 2 up, which
        // makes 2.83.
        var goal = new Vector3(5f, 2f, 0.5f);

        // A partial path also returns true, so the status has to be checked separately.
        Assert.True(data.CalculatePath(new Vector3(-6f, 0f, 3f), goal, NavMesh.AllAreas, path));

        var end = path.Corners[^1];
        if (!reachable)
        {
            Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
            Assert.Equal(0f, end.Y, 0.05f);
            Assert.Equal(missedBy, Vector3.Distance(end, goal), 0.1f);
            return;
        }

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(2f, end.Y, 0.1f);
        var overRamp = 0;
        foreach (var point in PathSamples(path))
        {
            if (point.X is > 0f and < 3.5f)
            {
                // The ramp is 3 wide, so keeping a radius of 0.5 from both sides leaves z from -1
                // to 1, plus a small tolerance.
                Assert.InRange(point.Z, -1.05f, 1.05f);
                overRamp++;
            }
        }

        // Without this the range check above would pass on a path that never touched the ramp.
        Assert.True(overRamp > 0);
    }

    [Fact]
    public void ABridgeAndTheGroundBelowItAreSeparateFloors()
    {
        // The deck is 0.3 thick around y = 2.85, so its top is at 3 and its underside at 2.7.
        var deck = NavMeshBuildSource.Box(new Vector3(0f, 2.85f, 0f), new Vector3(12f, 0.3f, 2f));
        var data = NavTestLevels.Bake(20f, deck);
        var path = new NavMeshPath();

        // Both samples share x and z and reach only 1 unit, so height alone decides which floor is
        // found.
        Assert.True(data.SamplePosition(new Vector3(0f, 3.4f, 0f), out var onDeck, 1f, NavMesh.AllAreas));
        Assert.True(data.SamplePosition(new Vector3(0f, 0.4f, 0f), out var underDeck, 1f, NavMesh.AllAreas));
        Assert.Equal(3f, onDeck.Position.Y, 0.05f);
        Assert.Equal(0f, underDeck.Position.Y, 0.05f);

        // The route passes beneath the deck and must stay at ground height instead of snapping up
        // to it.
        Assert.True(data.CalculatePath(new Vector3(0f, 0f, -6f), new Vector3(0.5f, 0f, 6f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        foreach (var corner in path.Corners)
            Assert.Equal(0f, corner.Y, 0.05f);

        Assert.True(data.CalculatePath(new Vector3(-5f, 3f, 0f), new Vector3(5f, 3f, 0f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        foreach (var corner in path.Corners)
            Assert.Equal(3f, corner.Y, 0.05f);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void PathsKeepTheAgentRadiusFromWalls(float radius)
    {
        var settings = new NavMeshBuildSettings { AgentRadius = radius, CellSize = 0.25f };
        // The wall covers x from -1 to 1 and z from -7 to 3, the same rectangle that is passed to
        // DistanceToRectangle below.
        var data = NavTestLevels.Bake(20f, settings, NavTestLevels.Block(0f, -2f, 2f, 10f));
        var path = new NavMeshPath();

        Assert.True(data.CalculatePath(new Vector3(-5f, 0f, -3f), new Vector3(5f, 0f, -1f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        var closest = float.MaxValue;
        foreach (var point in PathSamples(path))
            closest = MathF.Min(closest, DistanceToRectangle(point, -1f, 1f, -7f, 3f));
        // The lower bound catches cut corners and the upper one needlessly wide detours. It is
        // looser because radii such as 0.3 and 0.8 are not whole multiples of the 0.25 cell.
        Assert.InRange(closest, radius - 0.05f, radius + 0.5f);
    }

    private static IEnumerable<Vector3> PathSamples(NavMeshPath path)
    {
        var corners = path.Corners.ToArray();
        for (var i = 1; i < corners.Length; i++)
        {
            // At least one step is taken, otherwise a leg shorter than 0.05 would divide by zero.
            // A leg of 0.12 gets two steps, giving samples at 0, 0.06 and 0.12.
            var steps = Math.Max(1, (int)(Vector3.Distance(corners[i - 1], corners[i]) / 0.05f));
            for (var s = 0; s <= steps; s++)
                yield return Vector3.Lerp(corners[i - 1], corners[i], s / (float)steps);
        }
    }

    private static float DistanceToRectangle(Vector3 point, float minX, float maxX, float minZ, float maxZ)
    {
        // Each axis counts only the overshoot past the nearer side and is 0 between the sides. For
        // x from -1 to 1 and z from -7 to 3, the point (-1.5, 3.5) is 0.5 off on both axes, about
        // 0.71 away. Inside the rectangle the result is 0, so a path through the wall fails.
        var dx = MathF.Max(0f, MathF.Max(minX - point.X, point.X - maxX));
        var dz = MathF.Max(0f, MathF.Max(minZ - point.Z, point.Z - maxZ));
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
