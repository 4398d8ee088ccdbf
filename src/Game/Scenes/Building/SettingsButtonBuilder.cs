/*
 * Draws a round button from one image and three bars and returns it without a click handler, which
 * is left to the caller.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes.Building;

/// <summary>The round settings button left of the balance badge at the top right, with a three-bar menu icon.</summary>
public static class SettingsButtonBuilder
{
    private const float Size = 84f;
    /// <summary>
    /// Measured to the disc's own top right corner, so the disc covers 348 to 432 units from the
    /// parent's right edge.
    /// </summary>
    private static readonly Vector2 OffsetFromTopRight = new(-348f, -32f);

    public static Button Build(Transform parent)
    {
        var disc = UiObject.Create<Image>("Settings Button", parent);
        disc.Color = new Color(0.05f, 0.07f, 0.1f, 0.6f);
        disc.CornerRadius = Size * 0.5f;
        disc.OutlineWidth = 3f;
        disc.OutlineColor = new Color(1f, 1f, 1f, 0.5f);
        InterfaceBuilder.Place(disc.GameObject, Vector2.One, Vector2.One, OffsetFromTopRight, new Vector2(Size));
        var button = disc.GameObject.AddComponent<Button>();
        button.TargetGraphic = disc;
        // The bars' centres lie at -14, 0 and 14; being 6 units thick, they leave gaps of 8.
        for (var bar = -1; bar <= 1; bar++)
        {
            var line = InterfaceBuilder.Panel("Menu Bar", disc.Transform, Color.White, cornerRadius: 3f);
            InterfaceBuilder.Place(line.GameObject, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, bar * 14f), new Vector2(38f, 6f));
        }

        return button;
    }
}
