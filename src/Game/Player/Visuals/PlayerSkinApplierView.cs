/*
 * Turns a chosen skin into what the character shows, by category. Face and body skins go through
 * Paint, which gets one cached material from MaterialOf and hands it to the applier for each
 * renderer of that surface; item skins go to the visibility helper that Awake creates. The
 * renderer lists, material indices and item bindings are assigned from outside, and the bindings
 * must be in place before Awake runs.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Infrastructure.Services.CustomizationServices;

namespace Game.Player.Visuals;

/// <summary>
/// Dresses the character: a body or face skin paints every renderer of its surface (the armour is
/// made of many parts), an item skin shows its accessory and hides the others.
/// </summary>
public sealed class PlayerSkinApplierView : Component
{
    private readonly PlayerSkinMaterialApplier _materialApplier = new();
    private readonly Dictionary<string, Material> _materials = new();
    private PlayerSkinItemObjectVisibility? _itemObjectVisibility;

    internal IReadOnlyList<MeshRenderer> ManBodyRenderers { get; set; } = [];
    internal int BodyMaterialIndex { get; set; }
    internal IReadOnlyList<MeshRenderer> ManFaceRenderers { get; set; } = [];
    internal int FaceMaterialIndex { get; set; }
    internal PlayerSkinItemObjectBinding[] ItemObjectBindings { get; set; } = [];

    public void Apply(PlayerSkinConfig? skinConfig)
    {
        if (skinConfig == null)
            return;
        switch (skinConfig.Category)
        {
            case PlayerSkinCategory.Item:
                // Before Awake the helper is null, so an item skin is dropped without an error,
                // while face and body skins can already be painted.
                _itemObjectVisibility?.ShowOnly(skinConfig.ItemObjectId);
                break;
            case PlayerSkinCategory.Face:
                Paint(ManFaceRenderers, skinConfig, FaceMaterialIndex);
                break;
            default:
                Paint(ManBodyRenderers, skinConfig, BodyMaterialIndex);
                break;
        }
    }

    protected override void Awake()
    {
        _itemObjectVisibility = new PlayerSkinItemObjectVisibility(ItemObjectBindings);
        _itemObjectVisibility.HideAll();
    }

    private void Paint(IReadOnlyList<MeshRenderer> renderers, PlayerSkinConfig skinConfig, int materialIndex)
    {
        var material = MaterialOf(skinConfig);
        foreach (var renderer in renderers)
            _materialApplier.TryApply(renderer, material, materialIndex);
    }

    /// <summary>One material per skin, shared by every renderer it paints.</summary>
    private Material? MaterialOf(PlayerSkinConfig skinConfig)
    {
        if (skinConfig.Material is not { } paint)
            return null;
        // Keyed by skin id, so the colours are read only when an id is first seen; a later config
        // with the same id gets the earlier material.
        if (!_materials.TryGetValue(skinConfig.SkinId, out var material))
        {
            material = new Material("Skin " + skinConfig.SkinId, paint.Color) { EmissionColor = paint.EmissionColor };
            _materials.Add(skinConfig.SkinId, material);
        }

        return material;
    }
}
