using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;
using Game.Scenes.Building;

namespace Game.Scenes.Lobby.Windows;

/// <summary>The lobby windows' shared look: dark glass panels, rounded buttons with localized captions.</summary>
public static class LobbyWindowStyle
{
    public static readonly Color PanelColor = new(0.06f, 0.08f, 0.12f, 0.92f);
    public static readonly Color CardColor = new(0.13f, 0.16f, 0.22f, 1f);
    public static readonly Color ButtonColor = new(0.2f, 0.26f, 0.36f, 1f);
    public static readonly Color BuyColor = new(0.16f, 0.62f, 0.32f, 1f);
    public static readonly Color StartAccent = new(0.35f, 1f, 0.5f);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);
    public static readonly Color MutedText = new(0.7f, 0.74f, 0.8f);

    /// <summary>A rounded button with a caption that fits its width, shown in the interface language.</summary>
    public static Button TextButton(string name, Transform parent, string textKey, string fallback, Vector2 size, Color color)
    {
        var image = InterfaceBuilder.Panel(name, parent, color, MathF.Min(size.Y * 0.5f, 18f));
        image.RaycastTarget = true;
        image.OutlineWidth = 2f;
        image.OutlineColor = new Color(1f, 1f, 1f, 0.25f);
        image.RectTransform.SizeDelta = size;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = InterfaceBuilder.Label(name + " Label", image.Transform, fallback, 30f, TextAnchor.MiddleCenter, Color.White);
        label.WordWrap = false;
        label.AutoSize = true;
        label.MinFontSize = 14f;
        label.MaxFontSize = 30f;
        var labelRect = InterfaceBuilder.Stretch(label.GameObject);
        labelRect.OffsetMin = new Vector2(12f, 4f);
        labelRect.OffsetMax = new Vector2(-12f, -4f);
        if (textKey.Length > 0)
            label.GameObject.AddComponent<LocalizationText>().Key = textKey;
        return button;
    }
}
