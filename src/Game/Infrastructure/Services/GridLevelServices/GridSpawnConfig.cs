namespace Game.Infrastructure.Services.GridLevelServices;

/// <summary>The placement definitions of every grid object type; entries may be empty.</summary>
public sealed class GridSpawnConfig
{
    private GridSpawnDefinition?[] _definitions = [];

    public IReadOnlyList<GridSpawnDefinition?> Definitions => _definitions;
}
