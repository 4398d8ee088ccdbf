/*
 * Draws one small picture per accessory on a skin tile's swatch and hands the set to a view. Build
 * lists each accessory as centre and size pairs, Icon turns a list into a hidden root with a
 * helmet and its bars, and Part makes the single rounded bar. Each picture carries its item id,
 * which is how the view can match it to an item.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Characters;
using Game.Scenes.Building;
using Game.UI.LobbyScene.CustomizationShop;

namespace Game.Scenes.Lobby.Windows;

/// <summary>
/// The accessories' pictures for the skin tiles, from rounded bars like the weapon silhouettes: a
/// pale helmet with a cap, an antenna, headphones or a crown on it, sized for a swatch about 150 by 104.
/// </summary>
public static class SkinItemIconBuilder
{
    private static readonly Color Helmet = new(0.86f, 0.89f, 0.93f);

    public static SkinItemIconView Build(Transform swatch)
    {
        var view = swatch.GameObject.AddComponent<SkinItemIconView>();
        // Offsets are from the swatch's centre, where the helmet spans -45 to 13 vertically and
        // -29 to 29 across. Ear cups at 33 with width 16 therefore cover 25 to 41 and overlap the
        // helmet's edge.
        view.Icons =
        [
            Icon(swatch, PlayerCharacterModelBuilder.CapItemId,
                (new Vector2(0f, 4f), new Vector2(66f, 34f)), (new Vector2(30f, -8f), new Vector2(40f, 9f))),
            Icon(swatch, PlayerCharacterModelBuilder.AntennaItemId,
                (new Vector2(16f, 22f), new Vector2(5f, 40f)), (new Vector2(17f, 44f), new Vector2(14f, 14f))),
            Icon(swatch, PlayerCharacterModelBuilder.HeadphonesItemId,
                (new Vector2(0f, 14f), new Vector2(72f, 9f)), (new Vector2(-33f, -14f), new Vector2(16f, 28f)), (new Vector2(33f, -14f), new Vector2(16f, 28f))),
            Icon(swatch, PlayerCharacterModelBuilder.CrownItemId,
                (new Vector2(0f, 12f), new Vector2(50f, 12f)), (new Vector2(-18f, 24f), new Vector2(10f, 18f)),
                (new Vector2(0f, 27f), new Vector2(10f, 22f)), (new Vector2(18f, 24f), new Vector2(10f, 18f))),
        ];
        return view;
    }

    private static SkinItemIcon Icon(Transform swatch, string itemObjectId, params (Vector2 Center, Vector2 Size)[] paint)
    {
        var root = UiObject.Create("Item Icon " + itemObjectId, swatch);
        InterfaceBuilder.Stretch(root);
        // Created before the accessory so the bars lie over it, and left out of the parts array,
        // which holds just the accessory's own pieces.
        Part(root.Transform, "Helmet", new Vector2(0f, -16f), new Vector2(58f, 58f), Helmet);
        var parts = new Image[paint.Length];
        for (var i = 0; i < paint.Length; i++)
            parts[i] = Part(root.Transform, "Accessory", paint[i].Center, paint[i].Size, Color.White);
        // Every picture starts hidden, otherwise all the accessories would show on top of each
        // other.
        root.SetActive(false);
        return new SkinItemIcon(itemObjectId, root, parts);
    }

    private static Image Part(Transform parent, string name, Vector2 center, Vector2 size, Color color)
    {
        // The radius follows the shorter side: a 66 by 34 bar gets 15.3, and the 58 square helmet
        // gets 26.1, almost a circle.
        var part = InterfaceBuilder.Panel(name, parent, color, MathF.Min(size.X, size.Y) * 0.45f);
        InterfaceBuilder.Place(part.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), center, size);
        return part;
    }
}
