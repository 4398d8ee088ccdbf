using Engine.Rendering;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>The frame colour of a skin tile by rarity, the same scale the weapons' frames use.</summary>
public static class SkinRarityFrameColors
{
    public static Color For(WeaponRarity rarity) => rarity switch
    {
        WeaponRarity.Good => Color.FromHex("#4CC25A"),
        WeaponRarity.Rare => Color.FromHex("#3D8BFF"),
        WeaponRarity.Epic => Color.FromHex("#A64DFF"),
        WeaponRarity.Legendary => Color.FromHex("#FF9F1C"),
        _ => Color.FromHex("#9AA4B1"),
    };
}
