/*
 * Assembles the toggle as one object: a disc that takes the press, an "on" disc laid over it, a
 * label and, off mobile, a key hint. Build runs once per screen and hands the button and the lit
 * disc to the AutoAttackButtonView it returns, which holds what it needs to react to presses and
 * show the state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;
using Game.Platform.Kelvara;
using Game.Player.PlayerInput;

namespace Game.Scenes.Building;

/// <summary>
/// The automatic attack's round toggle at the lower right, above the touch fire button: a dark disc
/// with "AUTO", lit green while the automatic attack is on. On a computer it also names its key.
/// </summary>
public static class AutoAttackToggleBuilder
{
    public const string LabelKey = "game.hud.auto_attack";

    private const float Size = 150f;
    /// <summary>
    /// Measured from the parent's lower right corner to the disc's own: 100 units in from the
    /// right, 400 up.
    /// </summary>
    private static readonly Vector2 OffsetFromLowerRight = new(-100f, 400f);
    private static readonly Color OffColor = new(0.1f, 0.12f, 0.16f, 0.6f);
    private static readonly Color OnColor = new(0.25f, 0.85f, 0.45f, 0.85f);

    public static AutoAttackButtonView Build(Transform parent)
    {
        var disc = UiObject.Create<Image>("Auto Attack Button", parent);
        disc.Color = OffColor;
        // Half the side, 75 of 150, turns the square into a circle.
        disc.CornerRadius = Size * 0.5f;
        disc.OutlineWidth = 4f;
        disc.OutlineColor = new Color(1f, 1f, 1f, 0.75f);
        disc.RaycastTarget = true;
        InterfaceBuilder.Place(disc.GameObject, new Vector2(1f, 0f), new Vector2(1f, 0f), OffsetFromLowerRight, new Vector2(Size, Size));
        var button = disc.GameObject.AddComponent<Button>();
        button.TargetGraphic = disc;

        // Inset 8 units on each side, 134 across with radius 67, so the dark disc stays visible as
        // a ring. Panel turns its raycast target off, which leaves presses to the disc below.
        var lit = InterfaceBuilder.Panel("Auto Attack On", disc.Transform, OnColor, Size * 0.5f - 8f);
        InterfaceBuilder.Place(lit.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size - 16f, Size - 16f));

        var label = InterfaceBuilder.Label("Auto Attack Label", disc.Transform, "AUTO", 34f, TextAnchor.MiddleCenter, Color.White);
        InterfaceBuilder.Stretch(label.GameObject);
        label.GameObject.AddComponent<LocalizationText>().Key = LabelKey;
        // The key component is added only together with its hint, so a mobile device gets neither.
        if (!KelvaraSDK.Device.IsMobile)
        {
            var hint = InterfaceBuilder.Label("Auto Attack Key", disc.Transform, $"[{AutoAttackToggleKey.Key}]", 24f, TextAnchor.MiddleCenter, Color.White);
            InterfaceBuilder.Place(hint.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(Size, 30f));
            disc.GameObject.AddComponent<AutoAttackToggleKey>();
        }

        var view = disc.GameObject.AddComponent<AutoAttackButtonView>();
        view.Button = button;
        view.BackgroundImage = lit;
        return view;
    }
}
