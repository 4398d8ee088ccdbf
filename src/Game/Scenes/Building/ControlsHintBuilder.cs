using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Game.Localization;
using Game.Platform.Kelvara;
using Game.UI.TutorialControls;

namespace Game.Scenes.Building;

/// <summary>A reminder of the controls in a left corner of the screen, in the words for the device in use (a gamepad included), that fades after a while.</summary>
public static class ControlsHintBuilder
{
    private const float Margin = 32f;

    /// <summary>One wide line at the top left.</summary>
    public static void BuildTopLeft(Transform parent, string desktopKey, string touchKey, string padKey) =>
        Build(parent, desktopKey, touchKey, padKey, new Vector2(0f, 1f), new Vector2(Margin, -Margin), new Vector2(980f, 72f));

    /// <summary>A narrow two-line box at the bottom left, clear of the centred bars.</summary>
    public static void BuildBottomLeft(Transform parent, string desktopKey, string touchKey, string padKey) =>
        Build(parent, desktopKey, touchKey, padKey, new Vector2(0f, 0f), new Vector2(Margin, Margin), new Vector2(560f, 96f));

    private static void Build(Transform parent, string desktopKey, string touchKey, string padKey, Vector2 corner, Vector2 offset, Vector2 size)
    {
        var hint = InterfaceBuilder.Panel("Controls Hint", parent, new Color(0.05f, 0.07f, 0.1f, 0.55f));
        InterfaceBuilder.Place(hint.GameObject, corner, corner, offset, size);
        hint.GameObject.AddComponent<TutorControll>().ShowOnlyOnMobile = false;
        var text = InterfaceBuilder.Label(SceneObjectNames.ControlsHintText, hint.Transform, string.Empty, 25f, TextAnchor.MiddleLeft, Color.White);
        text.GameObject.AddComponent<LocalizationText>().Key = KelvaraSDK.Device.IsMobile ? touchKey : desktopKey;
        text.GameObject.AddComponent<ControlsHintGamepadSwitch>().PadKey = padKey;
        var textRect = InterfaceBuilder.Stretch(text.GameObject);
        textRect.OffsetMin = new Vector2(24f, 0f);
        textRect.OffsetMax = new Vector2(-16f, 0f);
    }
}
