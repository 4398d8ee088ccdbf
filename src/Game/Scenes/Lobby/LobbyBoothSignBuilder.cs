/*
 * Hangs a world-space canvas over a booth, with a stretched plate and a stretched label inside it.
 * The text itself comes from a localization key, so the label is created empty.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;
using Game.Scenes.Building;
using Game.UI;

namespace Game.Scenes.Lobby;

/// <summary>A booth's name floating over its roof in the current language, turned to the camera so it reads from anywhere in the hub.</summary>
public static class LobbyBoothSignBuilder
{
    private const float CanvasUnitsPerMetre = 100f;
    /// <summary>
    /// Height of the sign's centre. The sign is 1.3 m tall, so its lower edge is at 4.55, clear of
    /// the booth roof's top at 3.7.
    /// </summary>
    private const float HeightAboveFloor = 5.2f;
    private static readonly Vector2 SignSize = new(600f, 130f);

    public static void Build(Transform parent, string name, Vector3 boothCentre, string textKey)
    {
        var sign = UiObject.Create($"{name} Name Sign", parent);
        sign.Transform.Position = boothCentre + new Vector3(0f, HeightAboveFloor, 0f);
        var rect = sign.GetRectTransform();
        rect.SizeDelta = SignSize;
        // Maps canvas units to metres: 600 by 130 units become 6 by 1.3 m. This is a local scale,
        // so it holds only under an unscaled parent.
        rect.LocalScale = new Vector3(1f / CanvasUnitsPerMetre);
        sign.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        sign.AddComponent<RotatorUIToCamera>();

        var plate = InterfaceBuilder.Panel("Plate", sign.Transform, new Color(0.05f, 0.07f, 0.1f, 0.7f), cornerRadius: 28f);
        plate.OutlineWidth = 5f;
        plate.OutlineColor = new Color(1f, 0.82f, 0.35f, 0.9f);
        InterfaceBuilder.Stretch(plate.GameObject);
        var label = InterfaceBuilder.Label("Name", plate.Transform, string.Empty, 84f, TextAnchor.MiddleCenter, Color.White);
        // Without wrapping, a long translation stays on one line and is shrunk to fit from 84
        // downwards.
        label.WordWrap = false;
        label.AutoSize = true;
        label.MaxFontSize = 84f;
        InterfaceBuilder.Stretch(label.GameObject);
        label.GameObject.AddComponent<LocalizationText>().Key = textKey;
    }
}
