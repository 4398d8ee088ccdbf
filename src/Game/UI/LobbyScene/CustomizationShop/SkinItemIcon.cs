using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>One accessory's picture: its root and the parts painted in the skin's colour.</summary>
public sealed record SkinItemIcon(string ItemObjectId, GameObject Root, Image[] Paint);
