namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>The customization shop's tabs; each value is the skin category it lists.</summary>
public enum CustomizationShopTab
{
    Skins = 0,
    Faces = 1,
    Items = 2,
}
