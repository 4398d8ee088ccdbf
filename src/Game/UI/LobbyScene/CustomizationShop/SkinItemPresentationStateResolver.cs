using Game.Infrastructure.Services.CustomizationServices;

namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>Decides a skin tile's parts from ownership and selection; the free "no accessory" item shows no icon.</summary>
public sealed class SkinItemPresentationStateResolver
{
    public SkinItemPresentationState Resolve(PlayerSkinConfig? skinConfig, bool isOwned, bool isSelected) =>
        new(!isOwned && !isSelected, isOwned && !isSelected, isSelected, !IsDefaultItemSkin(skinConfig));

    public static bool IsDefaultItemSkin(PlayerSkinConfig? skinConfig) =>
        skinConfig is { Category: PlayerSkinCategory.Item, IsOwnedByDefault: true };
}
