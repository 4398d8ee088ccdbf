/*
 * Checks how grid objects are spawned into cells, placed at free positions and returned to their
 * pools. A cell belongs to one object at a time and is identified by the area's id and its
 * coordinates. Landmines are placed by position and claim no cell, so they neither block nor free
 * one. The scene owns the grid service and is disposed after each test.
 */
using System.Numerics;
using Engine.Mathematics;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Tests.Abilities.Support;

namespace Game.Tests.Infrastructure.Services.GridLevelServices;

/// <summary>Cell occupancy and the pools, with the shipped grid templates.</summary>
public sealed class GridSpawnServiceTests : IDisposable
{
    /// <summary>
    /// The area is 5 by 3 units with unit cells and centred on the origin, so this is the middle
    /// cell of a 5 by 3 grid and its centre is at the origin.
    /// </summary>
    private static readonly Vector2Int Cell = new(2, 1);
    private readonly AbilityScene _scene = new();
    private readonly SpawnGridArea _area = AbilityScene.Area(Vector3.Zero, new Vector3(5f, 0.2f, 3f), Vector2.One, "yard");

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ACellHoldsOneObjectUntilItIsReleasedAndThePooledCopyComesBack()
    {
        Assert.True(_scene.Grid.TrySpawn(GridObjectType.Barricade, _area, Cell, out var first, parent: null));
        // Occupancy is shared between object types, so a turret is refused where a barricade
        // stands.
        Assert.False(_scene.Grid.TrySpawn(GridObjectType.AutoTurret, _area, Cell, out var refused, parent: null));
        Assert.Null(refused);
        Assert.True(_scene.Grid.IsOccupied(_area, Cell));
        Assert.Equal(("yard", Cell, true), (first.AreaId, first.Cell, first.HasCell));

        Assert.True(_scene.Grid.TryRelease(GridObjectType.Barricade, "yard", Cell));
        // The first release emptied the cell, so a second one finds nothing and returns false
        // instead of pooling the object twice.
        Assert.False(_scene.Grid.TryRelease(GridObjectType.Barricade, "yard", Cell));

        Assert.False(first.GameObject.ActiveSelf);
        // Release clears the area id and the cell, so a pooled object no longer claims its old
        // place.
        Assert.Equal((string.Empty, false), (first.AreaId, first.HasCell));
        Assert.True(_scene.Grid.TrySpawn(GridObjectType.Barricade, _area, Cell, out var again, parent: null));
        // The pool returns the same instance. A reference kept after release can therefore point
        // at an object that is in use again elsewhere.
        Assert.Same(first, again);
    }

    [Fact]
    public void LandminesTakeNoCellOverlapAndLeaveTheCellToATurret()
    {
        // The point lies in the middle cell, which reaches half a unit from the origin in each
        // direction.
        var point = new Vector3(-0.2f, 0f, 0.3f);
        Assert.True(_scene.Grid.TrySpawnAtPosition(GridObjectType.Landmine, _area, point, out var first, parent: null));
        Assert.True(_scene.Grid.TrySpawnAtPosition(GridObjectType.Landmine, _area, point, out var second, parent: null));
        Assert.True(_area.TryWorldToCell(point, out var cell));

        Assert.NotSame(first, second);
        Assert.False(first.HasCell);
        Assert.False(_scene.Grid.IsOccupied(_area, cell));
        Assert.True(_scene.Grid.TrySpawn(GridObjectType.AutoTurret, _area, cell, out _, parent: null));
        // The mine and the turret now share a spot. Releasing the mine by object must not free the
        // cell that the turret holds.
        Assert.True(_scene.Grid.TryRelease(GridObjectType.Landmine, first));
        Assert.True(_scene.Grid.IsOccupied(_area, cell));
    }

    /// <summary>
    /// A release by object needs no coordinates from the caller, because the object carries its own
    /// area id and cell. A null object is refused with false.
    /// </summary>
    [Fact]
    public void ReleasingByObjectFreesItsCell()
    {
        Assert.True(_scene.Grid.TrySpawn(GridObjectType.AutoTurret, _area, Cell, out var turret, parent: null));

        Assert.True(_scene.Grid.TryRelease(GridObjectType.AutoTurret, turret));

        Assert.False(_scene.Grid.IsOccupied(_area, Cell));
        Assert.False(_scene.Grid.TryRelease(GridObjectType.AutoTurret, null));
    }

    /// <summary>
    /// Valid columns are 0 to 4 and valid rows 0 to 2, so the cases sit one past each upper end and
    /// one below zero. A refused spawn also leaves its out value null.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(0, 3)]
    [InlineData(-1, 0)]
    public void ACellOutsideTheGridOrAnAreaWithoutIdIsRefused(int column, int row)
    {
        Assert.False(_scene.Grid.TrySpawn(GridObjectType.Barricade, _area, new Vector2Int(column, row), out var spawned, parent: null));
        Assert.Null(spawned);
        Assert.False(_scene.Grid.TrySpawn(GridObjectType.Barricade, null, Cell, out _, parent: null));
        Assert.False(_scene.Grid.TrySpawnAtPosition(GridObjectType.Landmine, null, Vector3.Zero, out _, parent: null));
        Assert.False(_scene.Grid.TryRelease(GridObjectType.Barricade, string.Empty, Cell));
    }

    [Fact]
    public void PlacedObjectsStandOnTheCellCentreRaisedByTheirOffset()
    {
        Assert.True(_scene.Grid.TrySpawn(GridObjectType.Barricade, _area, Cell, out var barricade, parent: null));
        Assert.True(_scene.Grid.TrySpawnAtPosition(GridObjectType.Landmine, _area, new Vector3(1f, 0f, 1f), out var mine, parent: null));

        Assert.Equal(new Vector3(0f, 0f, 0f), barricade.Transform.Position);
        // The area's surface is at height 0, so the mine's height equals the offset from its spawn
        // definition.
        Assert.Equal(_scene.StaticData.GetGridSpawnDefinition(GridObjectType.Landmine).YOffset, mine.Transform.Position.Y, 4);
    }
}
