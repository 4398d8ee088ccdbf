using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Weapons;

namespace Game.Scenes.Building;

/// <summary>
/// A weapon's icon drawn from rounded bars: a silhouette per slot type (pistol, shotgun, rifle,
/// heavy), centred in the icon's rectangle and sized for an icon about 116 units across.
/// </summary>
public static class WeaponIconBuilder
{
    private static readonly Color SilhouetteColor = new(0.86f, 0.89f, 0.93f);
    private static readonly Color SilhouetteGlow = new(0.45f, 0.95f, 1f);

    /// <summary>The silhouettes under the icon, all hidden, and the view on the icon that shows one by type.</summary>
    public static WeaponTypeIconView Build(Transform icon, float scale = 1f)
    {
        var holder = UiObject.Create("Weapon Silhouettes", icon);
        InterfaceBuilder.Stretch(holder);
        holder.GetRectTransform().LocalScale = new Vector3(scale, scale, 1f);
        var view = icon.GameObject.AddComponent<WeaponTypeIconView>();
        view.TypeIcons = WeaponSilhouettes(holder.Transform);
        view.Fade = holder.AddComponent<CanvasGroup>();
        return view;
    }

    /// <summary>One silhouette per slot type in the icon, pistols first; the offer shows its type's.</summary>
    private static GameObject?[] WeaponSilhouettes(Transform icon) =>
    [
        Silhouette(icon, "Pistol Icon",
            (new Vector2(4f, 14f), new Vector2(56f, 18f), SilhouetteColor),
            (new Vector2(-14f, -6f), new Vector2(18f, 34f), SilhouetteColor),
            (new Vector2(22f, 14f), new Vector2(20f, 5f), SilhouetteGlow)),
        Silhouette(icon, "Shotgun Icon",
            (new Vector2(14f, 12f), new Vector2(70f, 13f), SilhouetteColor),
            (new Vector2(-30f, 6f), new Vector2(30f, 22f), SilhouetteColor),
            (new Vector2(18f, -1f), new Vector2(26f, 11f), SilhouetteColor),
            (new Vector2(-22f, -12f), new Vector2(10f, 18f), SilhouetteColor),
            (new Vector2(48f, 12f), new Vector2(5f, 15f), SilhouetteGlow)),
        Silhouette(icon, "Rifle Icon",
            (new Vector2(8f, 2f), new Vector2(84f, 12f), SilhouetteColor),
            (new Vector2(-36f, -2f), new Vector2(20f, 18f), SilhouetteColor),
            (new Vector2(-2f, 16f), new Vector2(30f, 9f), SilhouetteColor),
            (new Vector2(4f, -14f), new Vector2(9f, 20f), SilhouetteColor),
            (new Vector2(-14f, 16f), new Vector2(4f, 7f), SilhouetteGlow)),
        Silhouette(icon, "Heavy Icon",
            (new Vector2(-10f, 4f), new Vector2(52f, 32f), SilhouetteColor),
            (new Vector2(28f, 4f), new Vector2(28f, 18f), SilhouetteColor),
            (new Vector2(-16f, -18f), new Vector2(12f, 16f), SilhouetteColor),
            (new Vector2(22f, 4f), new Vector2(5f, 26f), SilhouetteGlow),
            (new Vector2(32f, 4f), new Vector2(5f, 26f), SilhouetteGlow)),
    ];

    private static GameObject Silhouette(Transform icon, string name, params (Vector2 Center, Vector2 Size, Color Color)[] pieces)
    {
        var holder = UiObject.Create(name, icon);
        InterfaceBuilder.Stretch(holder);
        foreach (var (center, size, color) in pieces)
        {
            var piece = InterfaceBuilder.Panel(name + " Piece", holder.Transform, color, MathF.Min(size.X, size.Y) * 0.25f);
            InterfaceBuilder.Place(piece.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), center, size);
        }

        holder.SetActive(false);
        return holder;
    }
}
