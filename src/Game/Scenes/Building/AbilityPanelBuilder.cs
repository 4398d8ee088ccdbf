using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Platform.Kelvara;
using Game.UI.GameScene;

namespace Game.Scenes.Building;

/// <summary>
/// The run's ability panel, centred at the bottom of the screen: one row of buttons that the
/// ability UI factory fills. On touch screens it sits higher, clear of the joystick and fire button corners.
/// </summary>
public static class AbilityPanelBuilder
{
    private const float ButtonSpacing = 166f;
    private static readonly Vector2 DesktopPosition = new(0f, 118f);
    private static readonly Vector2 MobilePosition = new(0f, 140f);

    public static AbilityPanel Build(Transform parent)
    {
        var root = UiObject.Create("Ability Panel", parent);
        var position = KelvaraSDK.Device.IsMobile ? MobilePosition : DesktopPosition;
        InterfaceBuilder.Place(root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), position, new Vector2(ButtonSpacing * 3f, 180f));
        var container = UiObject.Create("Ability Buttons", root.Transform);
        InterfaceBuilder.Place(container, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var panel = root.AddComponent<AbilityPanel>();
        panel.AbilityViewContainerReference = container.GetRectTransform();
        panel.ButtonSpacing = ButtonSpacing;
        return panel;
    }
}
