namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>Which parts of a skin tile show: exactly one of buy, select and the selected marker, and whether the icon does.</summary>
public sealed record SkinItemPresentationState(bool IsBuyVisible, bool IsSelectVisible, bool IsSelectedMarkerVisible, bool IsIconVisible);
