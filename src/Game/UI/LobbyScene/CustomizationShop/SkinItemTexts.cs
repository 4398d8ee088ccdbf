namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>The captions of a skin tile's buy and select buttons and of its selected marker.</summary>
public sealed record SkinItemTexts(string Buy, string Select, string Selected)
{
    public const string BuyKey = "shop.skins.buy";
    public const string SelectKey = "shop.skins.select";
    public const string SelectedKey = "shop.skins.selected";
}
