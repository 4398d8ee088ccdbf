/*
 * Writes one JSON asset into a fresh temporary folder and loads it through a ResourceStore, so a
 * test can choose prices and type without touching the shipped assets; the folder is deleted even
 * when loading throws.
 */
using Engine.Resources;
using Game.Infrastructure.Services.AbilityServices;

namespace Game.Tests.Abilities.Support;

/// <summary>Ability configurations read from JSON text, the way the game loads its assets.</summary>
internal static class AbilityConfigJson
{
    /// <summary>
    /// The members text is pasted straight after the last value, so anything but an empty string
    /// must begin with a comma, as in `, "name": 1`.
    /// </summary>
    public static AbilityConfig Load(int price, int increase, AbilityType type = AbilityType.Barricade, string members = "")
    {
        var root = Directory.CreateTempSubdirectory("ability-config-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "Ability.json"),
                $$"""{ "$type": "AbilityConfig", "abilityType": "{{type}}", "price": {{price}}, "priceIncreasePerUse": {{increase}} {{members}} }""");
            return new ResourceStore(root).Load<AbilityConfig>("Ability")!;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
