using Game.Infrastructure.Services.WeaponServices;

namespace Game.UI.LobbyScene.WeaponPurchaseShop;

/// <summary>What an equipped slot shows: its weapon and name, or for an empty slot its label and the type's silhouette as a placeholder.</summary>
public sealed record WeaponEquippedSlotPresentation(WeaponConfig? WeaponConfig, string DisplayName, WeaponType? PlaceholderIcon)
{
    public bool IsEmpty => WeaponConfig == null;
}
