using Engine.Core;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// Puts the whole bullet hierarchy on one layer for a flight (first-person rendering) and back on
/// the layers it was authored with. The hierarchy, inactive objects included, is cached once.
/// </summary>
public sealed class BulletLayerApplier
{
    private readonly Transform _root;
    private readonly List<Transform> _layerTransforms = new();
    private readonly List<int> _originalLayers = new();

    public BulletLayerApplier(Transform root)
    {
        _root = root;
    }

    public void CacheHierarchy()
    {
        _layerTransforms.Clear();
        _originalLayers.Clear();
        Collect(_root);
    }

    /// <summary>Puts every cached object on the layer; a negative layer restores the authored ones.</summary>
    public void Apply(int layerOverride)
    {
        if (layerOverride < 0)
        {
            Restore();
            return;
        }

        for (var i = 0; i < _layerTransforms.Count; i++)
            _layerTransforms[i].GameObject.Layer = layerOverride;
    }

    public void Restore()
    {
        for (var i = 0; i < _layerTransforms.Count; i++)
            _layerTransforms[i].GameObject.Layer = _originalLayers[i];
    }

    private void Collect(Transform transform)
    {
        _layerTransforms.Add(transform);
        _originalLayers.Add(transform.GameObject.Layer);
        for (var i = 0; i < transform.ChildCount; i++)
            Collect(transform.GetChild(i));
    }
}
