/*
 * Builds a caption as a small world-space canvas with outlined text stretched over it, and gives
 * it a billboard component that turns it to the camera. Callers give the width in metres and the
 * font size in canvas units.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.EnemyAI.Behaviours.Visuals;
using Game.Scenes.Building;

namespace Game.Scenes.Gallery;

/// <summary>A caption floating in the world, square to the camera.</summary>
public static class GalleryLabel
{
    private const float UnitsPerMetre = 100f;

    public static void Build(Transform parent, string text, Vector3 position, float width = 2.6f, float fontSize = 34f)
    {
        var caption = UiObject.Create($"Caption {text}", parent);
        caption.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        caption.AddComponent<HealthBarBillboard>();
        var rect = caption.GetRectTransform();
        // Size and scale cancel out: a width of 2.6 becomes 260 canvas units, scaled by 0.01 back
        // to 2.6 metres. This holds only under an unscaled parent, because the scale is local.
        rect.SizeDelta = new Vector2(width * UnitsPerMetre, fontSize * 2.6f);
        rect.LocalScale = new Vector3(1f / UnitsPerMetre);
        caption.Transform.Position = position;
        var label = InterfaceBuilder.Label("Text", caption.Transform, text, fontSize, TextAnchor.MiddleCenter, Color.White);
        label.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
        label.OutlineWidth = 3f;
        InterfaceBuilder.Stretch(label.GameObject);
    }
}
