/*
 * Checks how obstacles cut holes in a baked mesh and give the cells back when they are disabled,
 * destroyed, moved or turned. A NavRuntime is created first, because the static NavMesh queries
 * take no level of their own and are asked while it is alive. Effects are read in two ways: by
 * counting carved cells in the runtime's data, and by sampling points or planning from West to
 * East. Some changes are checked at once, others after a simulation step.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Navigation.Data;
using Engine.Navigation.Queries;

namespace Engine.Tests.Navigation;

public sealed class NavMeshObstacleTests
{
    private static readonly Vector3 West = new(-5f, 0f, 0f);
    private static readonly Vector3 East = new(5f, 0f, 0f);

    /// <summary>A wall along x = 0 with a corridor three units wide at z = 0, the only way from west to east.</summary>
    private static NavMeshData Corridor() =>
        NavTestLevels.Bake(20f, NavTestLevels.Block(0f, -6f, 1f, 9f), NavTestLevels.Block(0f, 6f, 1f, 9f));

    [Fact]
    public void CarvingAcrossTheCorridorMakesThePathPartialAndRemovingItRestoresIt()
    {
        using var nav = new NavRuntime(Corridor());
        var path = new NavMeshPath();
        NavMesh.CalculatePath(West, East, NavMesh.AllAreas, path);
        // Copied because the same path object is refilled by the later queries.
        var open = path.Corners.ToArray();
        // Its length of 3.5 closes the gap of 3 completely. The hole is there without any step
        // having run.
        var obstacle = nav.Obstacle(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 3.5f));

        Assert.True(obstacle.IsCarving);
        Assert.True(NavMesh.CalculatePath(West, East, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.InRange(path.Corners[^1].X, -2f, -0.9f);

        obstacle.Enabled = false;

        Assert.Equal(0, nav.Data.CarvedCellCount);
        Assert.True(NavMesh.CalculatePath(West, East, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // Reopening must restore the mesh so fully that planning gives exactly the same corners.
        Assert.Equal(open, path.Corners.ToArray());
    }

    [Fact]
    public void OverlappingObstaclesCloseOnlyTheCellsUnderThemAndReopenThemOneByOne()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        var first = nav.Obstacle(new Vector3(-2f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        var alone = nav.Data.CarvedCellCount;
        var second = nav.Obstacle(new Vector3(-1f, 0.5f, 0f), new Vector3(2f, 1f, 2f));

        // A 2 x 2 box widened by the radius covers a 3 x 3 square: 12 x 12 cells of 0.25.
        Assert.Equal(144, alone);
        // Shared cells count once. The two 3 x 3 squares are shifted by 1 and together cover 4 x 3
        // units, 16 x 12 = 192 cells, which lies between 145 and 287.
        Assert.InRange(nav.Data.CarvedCellCount, alone + 1, 2 * alone - 1);
        Assert.False(NavMesh.SamplePosition(new Vector3(-1.5f, 0f, 0f), out _, 0.5f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(new Vector3(-4f, 0f, 3f), out _, 0.1f, NavMesh.AllAreas));

        first.Enabled = false;
        // Cells under both obstacles must stay closed until the second one goes too, so the count
        // falls back to one full square and not below.
        Assert.Equal(alone, nav.Data.CarvedCellCount);
        Assert.False(NavMesh.SamplePosition(new Vector3(-1f, 0f, 0f), out _, 0.5f, NavMesh.AllAreas));

        second.GameObject.Destroy();
        nav.Step(1);
        Assert.Equal(0, nav.Data.CarvedCellCount);
    }

    [Fact]
    public void AStationaryOnlyObstacleLiftsItsHoleWhileMovingAndCarvesOnceAtRest()
    {
        using var nav = new NavRuntime(Corridor());
        // Starts buried in the southern block, so the corridor is still open. It carves at once,
        // as it has not moved yet.
        var obstacle = nav.Obstacle(new Vector3(0f, 0.5f, -5f), new Vector3(1f, 1f, 3.5f), onlyStationary: true);
        Assert.True(obstacle.IsCarving);

        var carvedWhileMoving = false;
        var moves = 0;
        nav.Step(30, () =>
        {
            // The first call is skipped because the obstacle is only moved on the next line and
            // may still be carving rightly. Thirty moves of a sixth of a unit bring it to z = 0,
            // across the corridor.
            carvedWhileMoving |= moves++ > 0 && obstacle.IsCarving;
            obstacle.Transform.Position += new Vector3(0f, 0f, 5f / 30f);
        });

        Assert.False(carvedWhileMoving);
        // The hole must still be absent 20 steps after the moving phase and be back by 35, which
        // brackets the waiting time at rest.
        nav.Step(20);
        Assert.False(obstacle.IsCarving);
        nav.Step(15);
        Assert.True(obstacle.IsCarving);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(West, East, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
    }

    [Fact]
    public void ATurnedObstacleCarvesAlongItsTurnedAxes()
    {
        using var nav = new NavRuntime(NavTestLevels.Bake(20f));
        var obstacle = nav.Obstacle(Vector3.Zero, new Vector3(6f, 1f, 0.5f));
        Assert.False(NavMesh.SamplePosition(new Vector3(2.5f, 0f, 0f), out _, 0.1f, NavMesh.AllAreas));

        obstacle.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        // A turn is picked up by a simulation step, after which the long side lies along z.
        nav.Step(1);

        Assert.True(NavMesh.SamplePosition(new Vector3(2.5f, 0f, 0f), out _, 0.1f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(0f, 0f, 2.5f), out _, 0.1f, NavMesh.AllAreas));
        // Rules out a hole as wide as it is long: this point is near the obstacle but under
        // neither direction of its long side.
        Assert.True(NavMesh.SamplePosition(new Vector3(1.5f, 0f, 1.5f), out _, 0.1f, NavMesh.AllAreas));
    }
}
