namespace Game.Infrastructure.Services.GridLevelServices;

/// <summary>How one kind of grid object is placed: its height above the surface and whether it takes the area's rotation.</summary>
public sealed class GridSpawnDefinition
{
    private GridObjectType _type = GridObjectType.None;
    private float _yOffset = 0f;
    private bool _useAreaRotation = true;

    public GridObjectType Type => _type;

    public float YOffset => _yOffset;

    public bool UseAreaRotation => _useAreaRotation;
}
