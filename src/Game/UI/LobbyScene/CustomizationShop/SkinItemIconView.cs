using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>An accessory's picture on a skin tile: a helmet with the accessory drawn on it in the skin's colour.</summary>
public sealed class SkinItemIconView : Component
{
    internal SkinItemIcon[] Icons { get; set; } = [];

    /// <summary>Shows the accessory's picture painted in the colour, or none for another id (body and face skins).</summary>
    public void Show(string itemObjectId, Color color)
    {
        foreach (var icon in Icons)
        {
            var isShown = icon.ItemObjectId == itemObjectId;
            icon.Root.SetActive(isShown);
            if (!isShown)
                continue;
            foreach (var part in icon.Paint)
                part.Color = color;
        }
    }
}
