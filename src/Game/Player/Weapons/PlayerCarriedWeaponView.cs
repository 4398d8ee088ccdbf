using System.Numerics;
using Engine.Core;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Player.Weapons;

/// <summary>
/// One weapon model the player can carry: the weapon it shows, the point its shots leave from and
/// the root that is shown, hidden and moved between holders. It remembers where its root started
/// (parent and local pose) and the render layer of every object under it, and hiding puts both back.
/// </summary>
public sealed class PlayerCarriedWeaponView : Component
{
    private readonly List<Transform> _layerTransforms = new();
    private readonly List<int> _originalLayers = new();
    private Transform? _weaponRoot;
    private Transform? _originalParent;
    private Vector3 _originalLocalPosition;
    private Quaternion _originalLocalRotation = Quaternion.Identity;
    private Vector3 _originalLocalScale = Vector3.One;
    private bool _isOriginalTransformCached;
    private bool _isCreated;

    public WeaponConfig? WeaponConfig { get; internal set; }

    /// <summary>Where the bullets of this weapon start, looking along the barrel; none when the model has no muzzle.</summary>
    public Transform? MuzzlePoint { get; internal set; }

    /// <summary>The transform that is shown, hidden and attached; the component's own unless set.</summary>
    public Transform WeaponRoot { get => _weaponRoot ?? Transform; internal set => _weaponRoot = value; }

    public void Show()
    {
        EnsureCreated();
        WeaponRoot.GameObject.SetActive(true);
    }

    /// <summary>Puts the model back where it started, with its starting layers, and deactivates it.</summary>
    public void Hide()
    {
        EnsureCreated();
        ResetAttachment();
        ResetRenderLayer();
        WeaponRoot.GameObject.SetActive(false);
    }

    /// <summary>Moves the root under another holder, keeping its local coordinates, then poses it; nothing without a holder.</summary>
    public void AttachTo(Transform? parent, Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        if (parent == null)
            return;
        EnsureCreated();
        CacheOriginalTransform();
        WeaponRoot.SetParent(parent, false);
        ApplyLocalPose(localPosition, localRotation, localScale);
    }

    public void ApplyLocalPose(Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        var root = WeaponRoot;
        root.SetLocalPositionAndRotation(localPosition, localRotation);
        root.LocalScale = localScale;
    }

    /// <summary>Puts every object of the model on the layer (a first-person camera draws it alone); a negative layer is ignored.</summary>
    public void SetRenderLayer(int layer)
    {
        if (layer < 0)
            return;
        EnsureCreated();
        foreach (var layerTransform in _layerTransforms)
        {
            if (!layerTransform.GameObject.IsDestroyed)
                layerTransform.GameObject.Layer = layer;
        }
    }

    public void ResetRenderLayer()
    {
        for (var i = 0; i < _layerTransforms.Count; i++)
        {
            if (!_layerTransforms[i].GameObject.IsDestroyed)
                _layerTransforms[i].GameObject.Layer = _originalLayers[i];
        }
    }

    /// <summary>Returns the root to its starting parent and pose, if they were remembered.</summary>
    public void ResetAttachment()
    {
        if (!_isOriginalTransformCached)
            return;
        var root = WeaponRoot;
        var parent = _originalParent is { GameObject.IsDestroyed: false } ? _originalParent : null;
        root.SetParent(parent, false);
        ApplyLocalPose(_originalLocalPosition, _originalLocalRotation, _originalLocalScale);
    }

    /// <summary>Remembers the root's parent and local pose, once per model.</summary>
    public void CacheOriginalTransform()
    {
        if (_isOriginalTransformCached)
            return;
        var root = WeaponRoot;
        _originalParent = root.Parent;
        _originalLocalPosition = root.LocalPosition;
        _originalLocalRotation = root.LocalRotation;
        _originalLocalScale = root.LocalScale;
        _isOriginalTransformCached = true;
    }

    protected override void Awake() => EnsureCreated();

    /// <summary>
    /// The set that carries the model may hide it before the model's own object wakes, so the
    /// starting attachment and layers are taken on first use as well as on waking.
    /// </summary>
    private void EnsureCreated()
    {
        if (_isCreated)
            return;
        _isCreated = true;
        _weaponRoot ??= Transform;
        CacheOriginalTransform();
        CacheLayers(_weaponRoot);
    }

    private void CacheLayers(Transform transform)
    {
        _layerTransforms.Add(transform);
        _originalLayers.Add(transform.GameObject.Layer);
        foreach (var child in transform.Children)
            CacheLayers(child);
    }
}
