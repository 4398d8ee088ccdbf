/*
 * Builds the two halves of a booth's hold prompt and joins them in one LobbyShopOpeningPromptView.
 * Build creates a world-space canvas with the ring, key cap and caption, while BuildHoldButton
 * puts a round button on the screen canvas. Circle draws the ring's discs, which rely on creation
 * order because later siblings are drawn over earlier ones. The view receives both the key image
 * and the touch button, whatever the device; only the caption's text key depends on it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;
using Game.Platform.Kelvara;
using Game.Scenes.Building;
using Game.Scenes.Lobby.Windows;
using Game.UI.LobbyScene.ShopOpeningPrompt;

namespace Game.Scenes.Lobby;

/// <summary>
/// The hold-to-open prompt over a booth's mat: a world-space ring that fills while the player holds,
/// around the "E" key cap (desktop), and a round hold button at the bottom of the screen on touch devices.
/// </summary>
public static class ShopOpeningPromptBuilder
{
    public const string HoldKey = "lobby.prompt.hold";
    public const string HoldTouchKey = "lobby.prompt.hold.touch";
    public const string HoldButtonKey = "lobby.prompt.hold.button";

    /// <summary>
    /// Canvas units to one metre in the world: the 150-unit ring comes out about 0.94 m wide.
    /// </summary>
    private const float CanvasUnitsPerMetre = 160f;
    private const float RingSize = 150f;
    private static readonly Color RingBack = new(0.05f, 0.07f, 0.1f, 0.75f);
    private static readonly Color RingFill = new(1f, 0.8f, 0.22f);
    private static readonly Color KeyCap = new(0.93f, 0.95f, 0.98f);

    public static LobbyShopOpeningPromptView Build(Transform parent, Vector3 position, RectTransform screen)
    {
        var holder = new GameObject("Shop Opening Prompt", parent);
        holder.Transform.Position = position;

        var root = UiObject.Create("Prompt Canvas", holder.Transform);
        var rootRect = root.GetRectTransform();
        rootRect.SizeDelta = new Vector2(RingSize + 120f, RingSize + 70f);
        rootRect.LocalScale = new Vector3(1f / CanvasUnitsPerMetre);
        root.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;

        // Ring, progress, hole and key cap share the offset (0, 30), which keeps them concentric
        // and leaves room for the caption below.
        var back = Circle("Prompt Ring", root.Transform, RingBack, RingSize, new Vector2(0f, 30f));
        back.OutlineWidth = 4f;
        back.OutlineColor = new Color(1f, 1f, 1f, 0.35f);
        // Lies over the back disc and under the hole. With diameters of 150, 136 and 106, the fill
        // shows as a band 15 units wide inside a rim of 7.
        var progress = Circle("Prompt Progress", root.Transform, RingFill, RingSize - 14f, new Vector2(0f, 30f));
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Radial360;
        progress.FillOrigin = (int)Origin360.Top;
        // Starts empty; the fill grows from the top around the circle as the view raises this
        // amount through ProgressImage.
        progress.FillAmount = 0f;
        Circle("Prompt Hole", root.Transform, RingBack, RingSize - 44f, new Vector2(0f, 30f));

        var keyImage = InterfaceBuilder.Panel("Prompt Key", root.Transform, KeyCap, 14f);
        keyImage.OutlineWidth = 5f;
        keyImage.OutlineColor = new Color(0.55f, 0.6f, 0.68f);
        InterfaceBuilder.Place(keyImage.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(64f, 64f));
        var keyLabel = InterfaceBuilder.Label("Prompt Key Letter", keyImage.Transform, "E", 44f, TextAnchor.MiddleCenter, new Color(0.1f, 0.12f, 0.16f));
        // Clears the label's outline and shadow, so the dark letter stands plain on the light cap.
        keyLabel.OutlineColor = Color.Clear;
        keyLabel.ShadowColor = Color.Clear;
        InterfaceBuilder.Stretch(keyLabel.GameObject);

        var caption = LobbyWindowStyle.FitLabel("Prompt Caption", root.Transform, "Hold", TextAnchor.MiddleCenter, Color.White, 16f, 30f);
        InterfaceBuilder.Place(caption.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(RingSize + 110f, 44f));
        // The device is checked once, while building, so the caption keeps this key afterwards.
        // "Hold" is only the label's initial text.
        caption.GameObject.AddComponent<LocalizationText>().Key = KelvaraSDK.Device.IsMobile ? HoldTouchKey : HoldKey;

        // The view sits on the holder and not on the canvas, so hiding Root leaves the view's own
        // object active.
        var view = holder.AddComponent<LobbyShopOpeningPromptView>();
        view.Root = root;
        view.InteractShopRoot = root.Transform;
        view.PcInteractImage = keyImage.GameObject;
        // Each prompt gets its own button at the same place on the screen, so at most one should
        // be shown at a time.
        view.MobileInteractButton = BuildHoldButton(screen);
        view.ProgressImage = progress;
        return view;
    }

    /// <summary>The touch hold button, right of the bottom centre: clear of the joystick's half of the screen, the jump button and the banner.</summary>
    private static LobbyShopOpeningButtonView BuildHoldButton(RectTransform screen)
    {
        const float size = 190f;
        var image = InterfaceBuilder.Panel("Shop Hold Button", screen, new Color(0.1f, 0.12f, 0.16f, 0.7f), size * 0.5f);
        image.OutlineWidth = 6f;
        image.OutlineColor = RingFill;
        // The button's touches arrive through this image, so it has to be a raycast target.
        image.RaycastTarget = true;
        // Anchored to the bottom centre: the button covers x 95 to 285 to the right of the middle
        // and y 100 to 290.
        InterfaceBuilder.Place(image.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(190f, 100f), new Vector2(size, size));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = LobbyWindowStyle.FitLabel("Shop Hold Button Label", image.Transform, "Hold", TextAnchor.MiddleCenter, Color.White, 18f, 34f);
        var labelRect = InterfaceBuilder.Stretch(label.GameObject);
        // Insets the stretched label by 18 on each side, leaving 154 of the 190 units, so the text
        // keeps off the round edge.
        labelRect.OffsetMin = new Vector2(18f, 18f);
        labelRect.OffsetMax = new Vector2(-18f, -18f);
        label.GameObject.AddComponent<LocalizationText>().Key = HoldButtonKey;
        // Hidden until the prompt needs it; otherwise the button would be on screen from the
        // start.
        image.GameObject.SetActive(false);
        return image.GameObject.AddComponent<LobbyShopOpeningButtonView>();
    }

    private static Image Circle(string name, Transform parent, Color color, float size, Vector2 position)
    {
        // A corner radius of half the size turns the square panel into a disc.
        var circle = InterfaceBuilder.Panel(name, parent, color, size * 0.5f);
        InterfaceBuilder.Place(circle.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, new Vector2(size, size));
        return circle;
    }
}
