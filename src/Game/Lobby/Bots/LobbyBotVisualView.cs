/*
 * Holds a bot's renderers and the paints, accessories and weights its outfits are drawn from.
 * ApplyRandom passes those lists to the randomizer, and Apply puts the resulting preset on: paint
 * through the material applier, the accessory through the visibility helper. That helper is made
 * in Awake, or by ApplyRandom if it does not exist yet, and is shared by all later outfits.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Infrastructure.Services.CustomizationServices;

namespace Game.Lobby.Bots;

/// <summary>
/// Dresses a bot in a random outfit through the skin applier the player's character uses: one body
/// paint over all its armour renderers, one face paint, and at most one accessory.
/// </summary>
public sealed class LobbyBotVisualView : Component
{
    private readonly PlayerSkinMaterialApplier _materialApplier = new();
    private IReadOnlyList<MeshRenderer> _manBodyRenderers = [];
    private IReadOnlyList<Material?> _bodyMaterials = [];
    private int _bodyMaterialIndex;
    private IReadOnlyList<MeshRenderer> _manFaceRenderers = [];
    private IReadOnlyList<Material?> _faceMaterials = [];
    private int _faceMaterialIndex;
    private IReadOnlyList<LobbyBotItemVariant?> _itemVariants = [];
    private IReadOnlyList<LobbyBotItemRarityWeight?> _rarityWeights = [];
    /// <summary>
    /// Treated as a share from 0 to 1: 0.35 gives roughly 35 outfits in 100 an accessory, provided
    /// some variant has an item object and a positive weight.
    /// </summary>
    private float _itemSpawnChance = 0.35f;
    /// <summary>
    /// Built from the variant list held at that moment; setting ItemVariants afterwards does not
    /// rebuild it, so the list should be set first.
    /// </summary>
    private LobbyBotItemObjectVisibility? _itemVisibility;

    /// <summary>The outfit put on last, none before the first.</summary>
    public LobbyBotVisualPreset? CurrentPreset { get; private set; }

    internal IReadOnlyList<MeshRenderer> ManBodyRenderers
    {
        get => _manBodyRenderers;
        set => _manBodyRenderers = value;
    }

    internal IReadOnlyList<MeshRenderer> ManFaceRenderers
    {
        get => _manFaceRenderers;
        set => _manFaceRenderers = value;
    }

    internal IReadOnlyList<Material?> BodyMaterials
    {
        get => _bodyMaterials;
        set => _bodyMaterials = value;
    }

    internal IReadOnlyList<Material?> FaceMaterials
    {
        get => _faceMaterials;
        set => _faceMaterials = value;
    }

    internal IReadOnlyList<LobbyBotItemVariant?> ItemVariants
    {
        get => _itemVariants;
        set => _itemVariants = value;
    }

    internal IReadOnlyList<LobbyBotItemRarityWeight?> RarityWeights
    {
        get => _rarityWeights;
        set => _rarityWeights = value;
    }

    internal float ItemSpawnChance
    {
        get => _itemSpawnChance;
        set => _itemSpawnChance = value;
    }

    /// <summary>
    /// Takes effect at the next Apply; renderers already painted are not repainted.
    /// </summary>
    internal void SetMaterialIndices(int body, int face)
    {
        _bodyMaterialIndex = body;
        _faceMaterialIndex = face;
    }

    public void ApplyRandom(LobbyBotVisualRandomizer? randomizer)
    {
        if (randomizer == null)
            return;
        // Covers a call that comes before Awake, since without the helper Apply would paint the
        // bot but leave its accessories untouched.
        _itemVisibility ??= new LobbyBotItemObjectVisibility(_itemVariants);
        Apply(randomizer.CreatePreset(_bodyMaterials, _faceMaterials, _itemVariants, _rarityWeights, _itemSpawnChance));
    }

    public void Apply(LobbyBotVisualPreset? preset)
    {
        if (preset == null)
            return;
        CurrentPreset = preset;
        Paint(_manBodyRenderers, preset.BodyMaterial, _bodyMaterialIndex);
        Paint(_manFaceRenderers, preset.FaceMaterial, _faceMaterialIndex);
        // Called even when the outfit has no accessory, because a pooled bot may still be showing
        // the one from its previous outfit.
        _itemVisibility?.ShowOnly(preset.ItemVariant);
    }

    /// <summary>
    /// Affects only the accessories; the paint and CurrentPreset stay as they were.
    /// </summary>
    public void ClearItems() => _itemVisibility?.HideAll();

    /// <summary>
    /// Hides the accessories at once, so that none set visible in the prefab shows before the first
    /// outfit is applied.
    /// </summary>
    protected override void Awake()
    {
        _itemVisibility = new LobbyBotItemObjectVisibility(_itemVariants);
        _itemVisibility.HideAll();
    }

    private void Paint(IReadOnlyList<MeshRenderer> renderers, Material? material, int materialIndex)
    {
        // The result of TryApply is not used, so a renderer that cannot take the paint does not
        // keep the rest from being painted.
        foreach (var renderer in renderers)
            _materialApplier.TryApply(renderer, material, materialIndex);
    }
}
