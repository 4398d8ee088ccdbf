/*
 * Builds the pill-shaped language button and returns its LanguageSwitchView, which is given the
 * button and the label that shows the language name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Settings;

namespace Game.Scenes.Building;

/// <summary>The language button under the balance badge: a rounded pill naming the other language.</summary>
public static class LanguageSwitchBuilder
{
    private static readonly Vector2 Size = new(220f, 64f);

    public static LanguageSwitchView Build(Transform parent)
    {
        var pill = UiObject.Create<Image>("Language Switch", parent);
        pill.Color = new Color(0.05f, 0.07f, 0.1f, 0.6f);
        // Half the height, 32, makes both ends full semicircles.
        pill.CornerRadius = Size.Y * 0.5f;
        pill.OutlineWidth = 3f;
        pill.OutlineColor = new Color(1f, 1f, 1f, 0.5f);
        // Shares the balance badge's 32-unit right margin. The badge covers 32 to 116 units below
        // the top, so starting at 132 leaves a gap of 16; a taller badge needs this moved.
        InterfaceBuilder.Place(pill.GameObject, Vector2.One, Vector2.One, new Vector2(-32f, -132f), Size);
        var button = pill.GameObject.AddComponent<Button>();
        button.TargetGraphic = pill;

        var label = InterfaceBuilder.Label(SceneObjectNames.LanguageName, pill.Transform, string.Empty, 28f, TextAnchor.MiddleCenter, Color.White);
        label.WordWrap = false;
        InterfaceBuilder.Stretch(label.GameObject);

        var view = pill.GameObject.AddComponent<LanguageSwitchView>();
        view.Button = button;
        view.Label = label;
        return view;
    }
}
