using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.GameScene;

namespace Game.Scenes.Building;

/// <summary>
/// The run's ability panel, centred at the bottom of the screen just above the health bar: one row
/// of buttons that the ability UI factory fills, clear of the touch joystick and fire button corners.
/// </summary>
public static class AbilityPanelBuilder
{
    private const float ButtonSpacing = 166f;
    private static readonly Vector2 Position = new(0f, 196f);

    public static AbilityPanel Build(Transform parent)
    {
        var root = UiObject.Create("Ability Panel", parent);
        InterfaceBuilder.Place(root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), Position, new Vector2(ButtonSpacing * 3f, 180f));
        var container = UiObject.Create("Ability Buttons", root.Transform);
        InterfaceBuilder.Place(container, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var panel = root.AddComponent<AbilityPanel>();
        panel.AbilityViewContainerReference = container.GetRectTransform();
        panel.ButtonSpacing = ButtonSpacing;
        return panel;
    }
}
