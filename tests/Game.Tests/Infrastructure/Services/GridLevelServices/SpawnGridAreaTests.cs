/*
 * Checks the geometry of a spawn area: how its size and cell size give a grid, and how world
 * points and cells map to each other. The grid holds whole cells only and is centred on the area,
 * and the mapping follows the area's rotation. The headless runtime lives as long as each test.
 */
using System.Numerics;
using Engine.Mathematics;
using Game.Tests.Abilities.Support;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.GridLevelServices;

public sealed class SpawnGridAreaTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// A depth of 3.5 fits three whole rows, centred from -1.5 to 1.5. At z = 1.6 the row is
    /// floor(1.6 + 1.5) = 3, outside the grid although the area reaches 1.75. The upper edge is
    /// exclusive, so x = 2.5 gives column 5.
    /// </summary>
    [Theory]
    [InlineData(-2.4f, -1.4f, 0, 0, true)]
    [InlineData(2.4f, 1.4f, 4, 2, true)]
    [InlineData(2.5f, 0f, 5, 1, false)]
    [InlineData(0f, 1.6f, 2, 3, false)]
    [InlineData(0f, -1.6f, 2, -1, false)]
    public void APointMapsToTheCellUnderItAndOnlyWholeCellsAreInside(float x, float z, int column, int row, bool inside)
    {
        var area = AbilityScene.Area(Vector3.Zero, new Vector3(5f, 1f, 3.5f), Vector2.One, "area");

        Assert.Equal(new Vector2Int(5, 3), area.GridSize);
        // The height of 7 plays no part in the mapping. The computed cell is returned even when
        // the point is outside, so callers must check the result first.
        Assert.Equal(inside, area.TryWorldToCell(new Vector3(x, 7f, z), out var cell));
        Assert.Equal(new Vector2Int(column, row), cell);
    }

    [Fact]
    public void CellCentresLieOnTheTopFaceAndTurnWithTheArea()
    {
        var area = AbilityScene.Area(new Vector3(10f, 1f, 0f), new Vector3(4f, 0.5f, 2f), new Vector2(2f, 1f), "turned", yaw: 90f);

        Assert.True(area.TryGetCellCenterWorld(new Vector2Int(0, 0), out var centre));
        Assert.False(area.TryGetCellCenterWorld(new Vector2Int(2, 0), out var outside));

        // Before turning, cell (0, 0) is centred at (-1, -0.5) from the middle of the area. A yaw
        // of 90 degrees moves that offset to (-0.5, 1), which gives x = 9.5 and z = 1.
        Assert.Equal(10f - 0.5f, centre.X, 3);
        Assert.Equal(1f, centre.Y, 3);
        Assert.Equal(1f, centre.Z, 3);
        Assert.Equal(Vector3.Zero, outside);
        Assert.True(area.TryWorldToCell(centre, out var back));
        Assert.Equal(Vector2Int.Zero, back);
    }

    /// <summary>
    /// Zero and negative cell sizes both become 1, so a width of 3 gives three cells and there is
    /// no division by zero. A blank id and an omitted one are each replaced by a generated id.
    /// </summary>
    [Fact]
    public void BlankIdsAreGeneratedApartAndACellSizeOfZeroCountsAsOne()
    {
        var first = AbilityScene.Area(Vector3.Zero, new Vector3(3f, 1f, 3f), new Vector2(0f, -2f), " ");
        var second = AbilityScene.Area(Vector3.Zero, new Vector3(3f, 1f, 3f), Vector2.One);

        Assert.Matches("^[0-9a-f]{32}$", first.AreaId);
        Assert.NotEqual(first.AreaId, second.AreaId);
        Assert.Equal(Vector2.One, first.CellSize);
        Assert.Equal(new Vector2Int(3, 3), first.GridSize);
    }
}
