/*
 * Builds the countdown banner: a stretched holder, a panel near the top edge, and on it a title,
 * the number and a cancel button. The view is attached last, once the parts it refers to exist. It
 * sits on the holder and is given the panel separately, so hiding the panel leaves the view's own
 * object active.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;
using Game.Scenes.Building;
using Game.UI.LobbyScene;

namespace Game.Scenes.Lobby.Windows;

/// <summary>
/// The start window: a banner at the top of the screen with the countdown's big number and a cancel
/// button, which the gamepad's B presses. It takes no d-pad focus: the player still walks while it shows.
/// </summary>
public static class StartGameWindowBuilder
{
    /// <summary>
    /// Localization keys for the banner's texts; the English strings passed beside them in Build
    /// are the fallbacks.
    /// </summary>
    public const string TitleKey = "lobby.start.title";
    public const string CancelKey = "lobby.start.cancel";

    private static readonly Vector2 PanelSize = new(640f, 300f);

    public static LobbyStartGameView Build(RectTransform screen)
    {
        var holder = UiObject.Create("Start Game Window", screen);
        InterfaceBuilder.Stretch(holder);

        var panel = InterfaceBuilder.Panel("Start Ready Panel", holder.Transform, LobbyWindowStyle.PanelColor, 28f);
        panel.OutlineWidth = 3f;
        panel.OutlineColor = LobbyWindowStyle.StartAccent;
        InterfaceBuilder.Place(panel.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -120f), PanelSize);

        var title = LobbyWindowStyle.FitLabel("Start Title", panel.Transform, "The run starts in", TextAnchor.MiddleCenter, Color.White, 22f, 40f);
        InterfaceBuilder.Place(title.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(PanelSize.X - 48f, 56f));
        title.GameObject.AddComponent<LocalizationText>().Key = TitleKey;

        // Carries no localization key because its text is a number; the "3" is just the starting
        // text.
        var timer = InterfaceBuilder.Label(SceneObjectNames.StartTimer, panel.Transform, "3", 120f, TextAnchor.MiddleCenter, LobbyWindowStyle.StartAccent);
        timer.WordWrap = false;
        // The box runs from 70 to 216 below the panel's top, while the title ends at 74 and the
        // cancel button begins at 214. Resizing one of the three means shifting its neighbours.
        InterfaceBuilder.Place(timer.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(240f, 146f));

        var (cancel, _) = InterfaceBuilder.TextButton(SceneObjectNames.StartCancelButton, panel.Transform, "Cancel", LobbyWindowStyle.ButtonColor,
            LobbyWindowStyle.ButtonLook(new Vector2(300f, 66f)), CancelKey);
        InterfaceBuilder.Place(cancel.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(300f, 66f));
        // A shortcut on the button itself binds B without the navigation scope that
        // LobbyWindowFrame adds, so the d-pad is not claimed.
        cancel.GameObject.AddComponent<ButtonShortcut>().PadButton = GamepadButton.B;

        var view = holder.AddComponent<LobbyStartGameView>();
        view.ReadyPanel = panel.GameObject;
        view.TimerText = timer;
        view.CloseButton = cancel;
        return view;
    }
}
