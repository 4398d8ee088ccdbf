/*
 * Creates the touch overlay under the interface root and returns the PlayerMobileInput that
 * gathers its parts. Build stretches one root over the canvas, adds the joystick and the round
 * buttons beneath it, and puts the input component on that same root, so the whole overlay can be
 * switched through MobileControlsRoot. PlayerRigBuilder calls it for every player rig and decides
 * through withFireButton whether there is a fire button.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Player.PlayerInput;
using Game.Scenes.Building;

namespace Game.Scenes.Player;

/// <summary>
/// The on-screen touch controls: a floating joystick over the left half of the screen, and jump and
/// fire buttons at the lower right (the fire button only where there is something to shoot). The
/// right half stays free for steering the camera.
/// </summary>
public static class MobileControlsBuilder
{
    private static readonly Color ButtonColor = new(0.1f, 0.12f, 0.16f, 0.55f);
    private static readonly Color ButtonOutline = new(1f, 1f, 1f, 0.75f);

    public static PlayerMobileInput Build(InterfaceBuilder ui, bool withFireButton)
    {
        var root = UiObject.Create("Mobile Controls", ui.Root);
        var rootRect = InterfaceBuilder.Stretch(root);

        var joystick = BuildJoystick(rootRect);
        // Offsets run from the lower right corner to the button's own lower right corner. Jump
        // covers x -470 to -300 and fire -280 to -70, a gap of 20, so enlarging fire by more than
        // that makes them overlap.
        var jump = BuildRoundButton(rootRect, "Jump Button", "▲", new Vector2(-300f, 70f), 170f).AddComponent<JumpButtonView>();
        // Stays null without shooting, so readers of FireButtonView have to allow for null.
        var fire = withFireButton
            ? BuildRoundButton(rootRect, "Fire Button", "◎", new Vector2(-70f, 150f), 210f).AddComponent<FireButtonView>()
            : null;

        var input = root.AddComponent<PlayerMobileInput>();
        input.MobileControlsRoot = rootRect;
        input.Joystick = joystick;
        input.JumpButtonView = jump;
        input.FireButtonView = fire;
        return input;
    }

    private static FloatingJoystick BuildJoystick(RectTransform parent)
    {
        var area = UiObject.Create<Image>("Joystick Area", parent);
        // Fully transparent but still a raycast target: the area is there to catch touches, not to
        // be seen.
        area.Color = Color.Clear;
        area.RaycastTarget = true;
        var areaRect = area.GameObject.GetRectTransform();
        areaRect.AnchorMin = Vector2.Zero;
        // Covers the left half of the width but just the lower three quarters of the height, which
        // keeps the top left free for HUD elements. With zero offsets the size follows the screen:
        // 960 by 810 on a 1920 by 1080 canvas.
        areaRect.AnchorMax = new Vector2(0.5f, 0.75f);
        areaRect.OffsetMin = Vector2.Zero;
        areaRect.OffsetMax = Vector2.Zero;

        var background = UiObject.Create<Image>("Joystick Base", area.Transform);
        background.Color = new Color(0.1f, 0.12f, 0.16f, 0.45f);
        background.CornerRadius = 130f;
        background.OutlineWidth = 4f;
        background.OutlineColor = ButtonOutline;
        // Base and handle ignore raycasts so that a touch on them still reaches the area, which
        // carries the FloatingJoystick.
        background.RaycastTarget = false;
        // Anchored to the lower left corner with a centred pivot, so it rests between 130 and 390
        // on both axes. The corner radius of 130 is half the size, which makes it a circle.
        var backgroundRect = InterfaceBuilder.Place(background.GameObject, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(260f, 260f), new Vector2(260f, 260f));

        var handle = UiObject.Create<Image>("Joystick Handle", background.Transform);
        handle.Color = new Color(1f, 1f, 1f, 0.85f);
        handle.CornerRadius = 55f;
        handle.RaycastTarget = false;
        var handleRect = InterfaceBuilder.Place(handle.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 110f));

        var joystick = area.GameObject.AddComponent<FloatingJoystick>();
        joystick.Background = backgroundRect;
        joystick.Handle = handleRect;
        joystick.HandleRange = 1f;
        joystick.DeadZone = 0.08f;
        return joystick;
    }

    /// <summary>
    /// Returns the bare object so that the caller can add the view component that gives the button
    /// its meaning.
    /// </summary>
    private static GameObject BuildRoundButton(RectTransform parent, string name, string glyph, Vector2 offsetFromLowerRight, float size)
    {
        var image = UiObject.Create<Image>(name, parent);
        image.Color = ButtonColor;
        // Half the size turns the square into a circle, for example 105 for the 210 fire button.
        // The glyph scales with it too, at 0.42 of the size, or about 88.
        image.CornerRadius = size * 0.5f;
        image.OutlineWidth = 4f;
        image.OutlineColor = ButtonOutline;
        image.RaycastTarget = true;
        InterfaceBuilder.Place(image.GameObject, new Vector2(1f, 0f), new Vector2(1f, 0f), offsetFromLowerRight, new Vector2(size, size));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = InterfaceBuilder.Label($"{name} Icon", image.Transform, glyph, size * 0.42f, TextAnchor.MiddleCenter, Color.White);
        InterfaceBuilder.Stretch(label.GameObject);
        return image.GameObject;
    }
}
