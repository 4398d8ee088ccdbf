using Engine.Core;
using Game.Content.Abilities;

namespace Game.Infrastructure.Services.GridLevelServices;

/// <summary>
/// How one kind of grid object is placed: its template (named in the asset and looked up in
/// <see cref="AbilityPrefabCatalog"/> on first use), its height above the surface and whether it
/// takes the area's rotation.
/// </summary>
public sealed class GridSpawnDefinition
{
    private GridObjectType _type = GridObjectType.None;
    private string _prefab = string.Empty;
    private float _yOffset = 0f;
    private bool _useAreaRotation = true;
    private Prefab? _template;

    public GridObjectType Type => _type;

    /// <summary>The template placed on the grid; none when the asset names none.</summary>
    /// <exception cref="ArgumentException">The asset names a template the catalog does not know.</exception>
    public Prefab? Prefab
    {
        get => _template ??= string.IsNullOrEmpty(_prefab) ? null : AbilityPrefabCatalog.Get(_prefab);
        internal set => _template = value;
    }

    public float YOffset => _yOffset;

    public bool UseAreaRotation => _useAreaRotation;
}
