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
    public static readonly Color PanelColor = new(0.06f, 0.08f, 0.12f, 0.97f);

    /// <summary>Resting buttons (a price the balance does not cover) turn a clear grey.</summary>
    public static readonly ColorBlock ButtonColors = ColorBlock.Default with { DisabledColor = new Color(0.42f, 0.42f, 0.42f, 0.75f) };
    public static readonly Color CardColor = new(0.13f, 0.16f, 0.22f, 1f);
    public static readonly Color ButtonColor = new(0.2f, 0.26f, 0.36f, 1f);
    public static readonly Color BuyColor = new(0.16f, 0.62f, 0.32f, 1f);
    public static readonly Color StartAccent = new(0.35f, 1f, 0.5f);
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);
    public static readonly Color MutedText = new(0.7f, 0.74f, 0.8f);
    public static readonly Vector2 TabSize = new(300f, 70f);
    private static readonly Color TabOnColor = new(0.3f, 0.38f, 0.52f, 1f);

    /// <summary>A label whose size shrinks from the largest to the smallest size until its text fits; one line unless it may wrap at spaces.</summary>
    public static TextLabel FitLabel(string name, Transform parent, string text, TextAnchor alignment, Color color, float minFontSize, float maxFontSize,
        bool wrap = false)
    {
        var label = InterfaceBuilder.Label(name, parent, text, maxFontSize, alignment, color);
        label.WordWrap = wrap;
        label.AutoSize = true;
        label.MinFontSize = minFontSize;
        label.MaxFontSize = maxFontSize;
        return label;
    }

    /// <summary>The windows' buttons: of the given size, a faint rim, grey while resting, a caption that shrinks to fit its width.</summary>
    public static TextButtonLook ButtonLook(Vector2 size) => new(30f, MathF.Min(size.Y * 0.5f, 18f))
    {
        OutlineWidth = 2f,
        OutlineColor = new Color(1f, 1f, 1f, 0.25f),
        Colors = ButtonColors,
        MinFontSize = 14f,
        CaptionPadding = new Vector2(12f, 4f),
        Size = size,
    };

    /// <summary>A tab: a toggle in the group, lit while it is on, with a localized caption.</summary>
    public static Toggle Tab(string name, Transform parent, ToggleGroup group, string textKey, string fallback, Vector2 upperLeft)
    {
        var image = InterfaceBuilder.Panel(name, parent, ButtonColor, 18f);
        image.RaycastTarget = true;
        InterfaceBuilder.Place(image.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), upperLeft, TabSize);
        var toggle = image.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        toggle.ValueChanged += isOn =>
        {
            image.Color = isOn ? TabOnColor : ButtonColor;
            image.OutlineWidth = isOn ? 3f : 0f;
            image.OutlineColor = Gold;
        };
        toggle.Group = group;
        Caption(image.Transform, name, textKey, fallback);
        return toggle;
    }

    /// <summary>A wide buy button: its caption on the left, a gold coin and the price on the right.</summary>
    public static Button PriceButton(string name, Transform parent, string textKey, string fallback, Vector2 size, out TextLabel price)
    {
        var (button, caption) = InterfaceBuilder.TextButton(name, parent, fallback, BuyColor, ButtonLook(size), textKey);
        caption.Alignment = TextAnchor.MiddleLeft;
        var captionRect = caption.GameObject.GetRectTransform();
        captionRect.OffsetMin = new Vector2(24f, 4f);
        captionRect.OffsetMax = new Vector2(-size.X * 0.45f, -4f);
        price = Price(button.Transform, new Vector2(size.X * 0.42f, size.Y - 24f));
        return button;
    }

    /// <summary>A dark pill with a gold coin and an amount, anchored at the parent's right edge.</summary>
    public static TextLabel Price(Transform parent, Vector2 size)
    {
        var pill = InterfaceBuilder.Panel("Price", parent, new Color(0.03f, 0.04f, 0.06f, 0.75f), size.Y * 0.5f);
        InterfaceBuilder.Place(pill.GameObject, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-12f, 0f), size);
        var coinSize = size.Y - 14f;
        var coin = InterfaceBuilder.Panel("Price Coin", pill.Transform, Gold, coinSize * 0.5f);
        coin.OutlineWidth = 4f;
        coin.OutlineColor = new Color(0.72f, 0.46f, 0.08f);
        InterfaceBuilder.Place(coin.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(7f, 0f), new Vector2(coinSize, coinSize));
        var value = InterfaceBuilder.Label("Price Value", pill.Transform, "0", size.Y * 0.62f, TextAnchor.MiddleRight, Color.White);
        value.WordWrap = false;
        var valueRect = InterfaceBuilder.Stretch(value.GameObject);
        valueRect.OffsetMin = new Vector2(coinSize + 14f, 0f);
        valueRect.OffsetMax = new Vector2(-16f, 0f);
        return value;
    }

    /// <summary>A padlock drawn from a body and a shackle ring, centred at the offset.</summary>
    public static void Padlock(Transform parent, Vector2 offset)
    {
        var shackle = InterfaceBuilder.Panel("Padlock Shackle", parent, Color.Clear, 22f);
        shackle.OutlineWidth = 8f;
        shackle.OutlineColor = MutedText;
        InterfaceBuilder.Place(shackle.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), offset + new Vector2(0f, 22f), new Vector2(44f, 54f));
        var body = InterfaceBuilder.Panel("Padlock Body", parent, MutedText, 10f);
        InterfaceBuilder.Place(body.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), offset, new Vector2(64f, 48f));
    }

    private static void Caption(Transform parent, string name, string textKey, string fallback)
    {
        var label = LobbyWindowStyle.FitLabel(name + " Label", parent, fallback, TextAnchor.MiddleCenter, Color.White, 14f, 30f);
        var labelRect = InterfaceBuilder.Stretch(label.GameObject);
        labelRect.OffsetMin = new Vector2(12f, 4f);
        labelRect.OffsetMax = new Vector2(-12f, -4f);
        if (textKey.Length > 0)
            label.GameObject.AddComponent<LocalizationText>().Key = textKey;
    }
}
