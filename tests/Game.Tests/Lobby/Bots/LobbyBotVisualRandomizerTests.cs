/*
 * Draws many outfits from a seeded randomizer and compares the results with what the show chance
 * and the rarity weights predict. The first test is statistical and uses tolerances; the second
 * covers unusable variants and single-material lists, where the outcome is certain.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Lobby.Bots;
using static Game.Lobby.Bots.LobbyBotItemRarity;

namespace Game.Tests.Lobby.Bots;

/// <summary>Outfits drawn many times: how often an item shows and which, by rarity weight.</summary>
public sealed class LobbyBotVisualRandomizerTests
{
    private const int Draws = 40000;

    /// <summary>
    /// The order must match the enum's numeric values, because counts is indexed by rarity and
    /// compared with the expected weights by position.
    /// </summary>
    private static readonly LobbyBotItemRarity[] AllRarities = [Common, Uncommon, Rare, Epic, Legendary];

    /// <summary>
    /// An empty list leaves the default weights of 100, 60, 25, 10 and 3. An entry replaces the
    /// weight of its rarity alone, the first entry wins when a rarity is listed twice, and a
    /// negative weight counts as zero.
    /// </summary>
    [Theory]
    [InlineData(0.35f, "", 0.35f, new[] { 100, 60, 25, 10, 3 })]
    [InlineData(1f, "Rare:0", 1f, new[] { 100, 60, 0, 10, 3 })]
    [InlineData(1f, "Epic:50,Epic:0", 1f, new[] { 100, 60, 25, 50, 3 })]
    [InlineData(1f, "Common:-5,Legendary:100", 1f, new[] { 0, 60, 25, 10, 100 })]
    [InlineData(0f, "", 0f, new[] { 100, 60, 25, 10, 3 })]
    public void ItemsShowAsOftenAsTheChanceSaysAndByTheirRarityWeights(float chance, string weights, float shownShare, int[] expectedWeights)
    {
        var variants = AllRarities.Select(rarity => new LobbyBotItemVariant(new GameObject(rarity.ToString()).Transform, rarity)).ToArray();
        var weightList = weights.Length == 0 ? [] : weights.Split(',').Select(entry => entry.Split(':'))
            .Select(pair => new LobbyBotItemRarityWeight(Enum.Parse<LobbyBotItemRarity>(pair[0]), int.Parse(pair[1]))).ToArray();
        var randomizer = new LobbyBotVisualRandomizer(new LobbyBotRandom(7));
        var counts = new int[AllRarities.Length];
        var shown = 0;

        for (var i = 0; i < Draws; i++)
        {
            // No item means that the show chance failed on this draw, so it counts towards neither
            // total.
            if (randomizer.CreatePreset(null, null, variants, weightList, chance).ItemVariant is not { } item)
                continue;
            shown++;
            counts[(int)item.Rarity]++;
        }

        Assert.InRange(shown / (float)Draws, shownShare - 0.02f, shownShare + 0.02f);
        var total = expectedWeights.Sum();
        for (var i = 0; i < counts.Length; i++)
        {
            // In the first row about 14000 draws show an item, and the weights sum to 198, so
            // Common is expected about 14000 x 100 / 198 = 7071 times. The extra 5 either way
            // keeps the range usable when the expected count is small or zero.
            var expected = shown * expectedWeights[i] / (float)total;
            Assert.InRange(counts[i], expected * 0.85f - 5f, expected * 1.15f + 5f);
        }
    }

    [Fact]
    public void VariantsWithoutAnObjectAreNeverWornAndOneMaterialIsAlwaysTheOne()
    {
        var paint = new Material("Only", Color.White);
        var capless = new LobbyBotItemVariant(null, Legendary);
        var cap = new LobbyBotItemVariant(new GameObject("Cap").Transform, Rare);
        var randomizer = new LobbyBotVisualRandomizer(new LobbyBotRandom(2));

        // A show chance of 1 means that an item is missing only when no variant is usable, as in
        // the last check; an empty or null material list gives a null material.
        for (var i = 0; i < 200; i++)
        {
            var preset = randomizer.CreatePreset([paint], [], [capless, null, cap], null, 1f);
            Assert.Same(paint, preset.BodyMaterial);
            Assert.Null(preset.FaceMaterial);
            Assert.Same(cap, preset.ItemVariant);
            Assert.Null(randomizer.CreatePreset(null, null, [capless], null, 1f).ItemVariant);
        }
    }
}
