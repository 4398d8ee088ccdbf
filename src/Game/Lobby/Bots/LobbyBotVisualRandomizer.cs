/*
 * Builds an outfit from separate draws: a body paint, a face paint, then possibly an accessory.
 * The accessory must first pass the spawn chance and is then drawn by weight among the variants
 * that have an item object. The draws come from the shared LobbyBotRandom, so changing their order
 * or number changes what a given seed produces.
 */
using Engine.Rendering;

namespace Game.Lobby.Bots;

/// <summary>Draws a random outfit: any body and face paint, and sometimes an accessory, rarer ones less often.</summary>
public sealed class LobbyBotVisualRandomizer
{
    public const int MinPositiveWeight = 1;

    private readonly LobbyBotRandom _random;

    public LobbyBotVisualRandomizer(LobbyBotRandom random)
    {
        _random = random;
    }

    /// <summary>The weight a rarity has when no weight entry names it.</summary>
    public static int DefaultWeight(LobbyBotItemRarity rarity) => rarity switch
    {
        LobbyBotItemRarity.Common => 100,
        LobbyBotItemRarity.Uncommon => 60,
        LobbyBotItemRarity.Rare => 25,
        LobbyBotItemRarity.Epic => 10,
        LobbyBotItemRarity.Legendary => 3,
        _ => 1,
    };

    public LobbyBotVisualPreset CreatePreset(IReadOnlyList<Material?>? bodyMaterials, IReadOnlyList<Material?>? faceMaterials,
        IReadOnlyList<LobbyBotItemVariant?>? itemVariants, IReadOnlyList<LobbyBotItemRarityWeight?>? rarityWeights, float itemSpawnChance)
    {
        var body = PickMaterial(bodyMaterials);
        var face = PickMaterial(faceMaterials);
        return new LobbyBotVisualPreset(body, face, PickItem(itemVariants, rarityWeights, itemSpawnChance));
    }

    /// <summary>
    /// Entries are equally likely, and a null entry can be drawn, which gives an outfit without
    /// that paint.
    /// </summary>
    private Material? PickMaterial(IReadOnlyList<Material?>? materials) =>
        materials == null || materials.Count == 0 ? null : materials[_random.Range(0, materials.Count)];

    private LobbyBotItemVariant? PickItem(IReadOnlyList<LobbyBotItemVariant?>? variants, IReadOnlyList<LobbyBotItemRarityWeight?>? weights, float chance)
    {
        if (variants == null || variants.Count == 0)
            return null;
        if (Math.Clamp(chance, 0f, 1f) < _random.Value01())
            return null;
        // Weights add up per variant, not per rarity: two Common variants and one Rare make 225 by
        // default, so each Common has 100 chances in 225.
        var total = 0;
        foreach (var variant in variants)
        {
            if (variant?.ItemObject != null)
                total += WeightOf(variant.Rarity, weights);
        }

        if (total < MinPositiveWeight)
            return null;
        // With a Common variant (100) before a Rare one (25), the roll is 0 to 124: 0 to 99 gives
        // the Common, 100 to 124 the Rare. A variant of weight 0 leaves the sum unchanged and is
        // never chosen. Both loops must skip the same variants, or the ranges no longer match the
        // total.
        var roll = _random.Range(0, total);
        var sum = 0;
        foreach (var variant in variants)
        {
            if (variant?.ItemObject == null)
                continue;
            sum += WeightOf(variant.Rarity, weights);
            if (roll < sum)
                return variant;
        }

        return null;
    }

    /// <summary>
    /// The first entry naming the rarity wins. A negative weight counts as 0, which rules the
    /// rarity out, while a missing entry falls back to the default.
    /// </summary>
    private static int WeightOf(LobbyBotItemRarity rarity, IReadOnlyList<LobbyBotItemRarityWeight?>? weights)
    {
        if (weights != null)
        {
            foreach (var weight in weights)
            {
                if (weight != null && weight.Rarity == rarity)
                    return Math.Max(0, weight.Weight);
            }
        }

        return DefaultWeight(rarity);
    }
}
