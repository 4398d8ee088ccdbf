/*
 * Lays out a row of three star positions, stacking a dim slot, a gold star and, from the second
 * position on, a half-filled gold star. Build hides none of them: it passes the gold and half
 * stars to the view, which has to choose what shows for a level.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes.Building;
using Game.UI.LobbyScene;

namespace Game.Scenes.Lobby.Windows;

/// <summary>The star grade: three dim star slots, gold stars over them, and half stars in the second and third slots.</summary>
public static class WeaponLevelBuilder
{
    private static readonly Color DimStar = new(1f, 1f, 1f, 0.16f);
    private static readonly Color GoldStar = new(1f, 0.8f, 0.22f);

    public static WeaponLevelView Build(Transform parent, Vector2 anchor, Vector2 position, float starSize)
    {
        var row = UiObject.Create("Weapon Level", parent);
        // Three steps of 1.1 star sizes make the width 3.3.
        InterfaceBuilder.Place(row, anchor, anchor, position, new Vector2(starSize * 3.3f, starSize));
        var view = row.AddComponent<WeaponLevelView>();
        var full = new StarImage[3];
        var half = new StarImage[2];
        for (var i = 0; i < 3; i++)
        {
            // Centres the row on the middle star: at size 30 the offsets are -33, 0 and 33.
            var x = (i - 1) * starSize * 1.1f;
            Star(row.Transform, $"Star Slot {i}", x, starSize, DimStar, 1f);
            full[i] = Star(row.Transform, $"Star {i}", x, starSize, GoldStar, 1f);
            // The first position has no half star, so the index shifts by one: positions 1 and 2
            // fill half[0] and half[1].
            if (i > 0)
                half[i - 1] = Star(row.Transform, $"Half Star {i}", x, starSize, GoldStar, 0.5f);
        }

        view.WeaponLevelImage01 = full[0];
        view.WeaponLevelImage02 = full[1];
        view.WeaponLevelImage03 = full[2];
        view.WeaponHalfLevelImage01 = half[0];
        view.WeaponHalfLevelImage02 = half[1];
        return view;
    }

    private static StarImage Star(Transform row, string name, float x, float size, Color color, float fill)
    {
        var star = UiObject.Create<StarImage>(name, row);
        star.Color = color;
        star.FillAmount = fill;
        // Lets the pointer through to the button that the stars may lie on.
        star.RaycastTarget = false;
        InterfaceBuilder.Place(star.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(size, size));
        return star;
    }
}
