using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;

namespace Game.Scenes.Building;

/// <summary>
/// Builds a scene's interface: the event system, a screen canvas scaled from a 1920x1080 reference,
/// and anchored panels and labels on it.
/// </summary>
public sealed class InterfaceBuilder
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    private InterfaceBuilder(Canvas canvas)
    {
        Canvas = canvas;
    }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>Creates the event system and the screen canvas under the scene's root.</summary>
    public static InterfaceBuilder Create(Transform parent, string name = "Interface", int sortingOrder = 0)
    {
        new GameObject("EventSystem", parent).AddComponent<EventSystem>();
        return CreateCanvas(parent, name, sortingOrder);
    }

    /// <summary>Another screen canvas of the scene, drawn over those of lower sorting orders; the scene's event system serves it too.</summary>
    public static InterfaceBuilder CreateCanvas(Transform parent, string name, int sortingOrder)
    {
        var canvasObject = UiObject.Create(name, parent);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        return new InterfaceBuilder(canvas);
    }

    /// <summary>A rectangle anchored at a point of its parent (0..1 on both axes), placed by its pivot.</summary>
    public static RectTransform Place(GameObject uiObject, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = uiObject.GetRectTransform();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretch(GameObject uiObject)
    {
        var rect = uiObject.GetRectTransform();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    public static Image Panel(string name, Transform parent, Color color, float cornerRadius = 14f)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label with a soft shadow and outline, so it reads over the 3D scene.</summary>
    public static TextLabel Label(string name, Transform parent, string text, float fontSize, TextAnchor alignment, Color color)
    {
        var label = UiObject.Create<TextLabel>(name, parent);
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color;
        label.WordWrap = true;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.55f);
        label.OutlineWidth = 2f;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A rounded button with a white caption centred on it, drawn as the look says; with a caption
    /// key the caption shows that key's text in the interface language, the given caption until then.
    /// </summary>
    public static (Button Button, TextLabel Caption) TextButton(string name, Transform parent, string caption, Color color, TextButtonLook look,
        string captionKey = "")
    {
        var face = UiObject.Create<Image>(name, parent);
        face.Color = color;
        face.CornerRadius = look.CornerRadius;
        face.OutlineWidth = look.OutlineWidth;
        face.OutlineColor = look.OutlineColor;
        face.RaycastTarget = true;
        if (look.Size is { } size)
            face.RectTransform.SizeDelta = size;
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = look.Colors;

        var label = Label(name + " Caption", face.Transform, caption, look.FontSize, TextAnchor.MiddleCenter, Color.White);
        label.WordWrap = false;
        if (look.MinFontSize is { } minFontSize)
        {
            label.AutoSize = true;
            label.MinFontSize = minFontSize;
            label.MaxFontSize = look.FontSize;
        }

        var labelRect = Stretch(label.GameObject);
        labelRect.OffsetMin = look.CaptionPadding;
        labelRect.OffsetMax = -look.CaptionPadding;
        if (captionKey.Length > 0)
            label.GameObject.AddComponent<LocalizationText>().Key = captionKey;
        return (button, label);
    }
}
