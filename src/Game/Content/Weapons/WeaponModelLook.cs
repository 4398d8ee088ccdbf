using Engine.Rendering;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Content.Weapons;

/// <summary>
/// The colours and proportions one weapon's model is built with, taken from its rarity and star
/// grade: finer weapons carry more trim in their rarity's colour and longer barrels.
/// </summary>
/// <param name="Extension">The star grade as 0 (one star) .. 1 (three stars).</param>
/// <param name="Tier">The rarity as 0 (Common) .. 4 (Legendary).</param>
public readonly record struct WeaponModelLook(Color Metal, Color Frame, Color Grip, Color Trim, Color Glow, float Extension, int Tier)
{
    private static readonly Color Gunmetal = new(0.34f, 0.36f, 0.4f);
    private static readonly Color DarkFrame = new(0.16f, 0.17f, 0.2f);
    private static readonly Color Polymer = new(0.24f, 0.2f, 0.17f);

    public bool HasFineTrim => Tier >= 2;

    public bool IsTopTier => Tier >= 3;

    public static WeaponModelLook For(WeaponConfig weaponConfig)
    {
        var tier = Math.Clamp((int)weaponConfig.Rarity - (int)WeaponRarity.Common, 0, 4);
        var grade = Math.Clamp(((int)weaponConfig.WeaponLevel - (int)WeaponLevel.Level1) / (float)(WeaponLevel.Level3 - WeaponLevel.Level1), 0f, 1f);
        var accent = weaponConfig.RarityFrameColor;
        var metal = Color.Lerp(Gunmetal, accent, 0.08f * tier);
        return new WeaponModelLook(metal, DarkFrame, Polymer, Color.Lerp(DarkFrame, accent, 0.75f), accent, grade, tier);
    }
}
