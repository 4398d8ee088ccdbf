using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;
using Game.Scenes.Building;

namespace Game.Scenes.Lobby.Windows;

/// <summary>
/// A shop window's frame: a full-screen holder for the window's view, a dimmed backdrop, a centred
/// panel with its title at the top left and a close button at the top right. A gamepad works the
/// open window with the d-pad and A, and B closes it.
/// </summary>
public sealed class LobbyWindowFrame
{
    public const float TitleHeight = 96f;

    private LobbyWindowFrame(GameObject holder, Image panel, Button closeButton)
    {
        Holder = holder;
        Panel = panel;
        CloseButton = closeButton;
    }

    public GameObject Holder { get; }

    /// <summary>The root panel the window shows and hides (the backdrop is part of it).</summary>
    public GameObject Root => Panel.Transform.Parent!.GameObject;

    public Image Panel { get; }

    public Button CloseButton { get; }

    /// <summary>Where the panel's centre sits from the screen's: a little left and down, so the balance badge stays in sight.</summary>
    private static readonly Vector2 PanelOffset = new(-150f, -50f);

    /// <param name="onRight">Puts the panel in the screen's lower right corner, under the balance and leaving the character in sight on the left.</param>
    public static LobbyWindowFrame Build(RectTransform screen, string name, string titleKey, string titleFallback, Vector2 size, bool onRight = false)
    {
        var holder = UiObject.Create(name, screen);
        InterfaceBuilder.Stretch(holder);
        var backdrop = InterfaceBuilder.Panel(name + " Backdrop", holder.Transform, new Color(0f, 0f, 0f, 0.35f), 0f);
        backdrop.RaycastTarget = true;
        InterfaceBuilder.Stretch(backdrop.GameObject);

        var panel = InterfaceBuilder.Panel(name + " Panel", backdrop.Transform, LobbyWindowStyle.PanelColor, 30f);
        panel.OutlineWidth = 3f;
        panel.OutlineColor = new Color(1f, 1f, 1f, 0.18f);
        panel.RaycastTarget = true;
        if (onRight)
            InterfaceBuilder.Place(panel.GameObject, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-32f, 40f), size);
        else
            InterfaceBuilder.Place(panel.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), PanelOffset, size);

        var title = LobbyWindowStyle.FitLabel(name + " Title", panel.Transform, titleFallback, TextAnchor.MiddleLeft, Color.White, 28f, 48f);
        InterfaceBuilder.Place(title.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -12f), new Vector2(size.X - 200f, TitleHeight - 12f));
        title.GameObject.AddComponent<LocalizationText>().Key = titleKey;

        var (close, _) = InterfaceBuilder.TextButton(name + " Close Button", panel.Transform, "×", LobbyWindowStyle.ButtonColor,
            LobbyWindowStyle.ButtonLook(new Vector2(76f, 76f)));
        InterfaceBuilder.Place(close.GameObject, Vector2.One, Vector2.One, new Vector2(-18f, -18f), new Vector2(76f, 76f));
        backdrop.GameObject.AddComponent<GamepadNavigationScope>().CancelButton = close;
        return new LobbyWindowFrame(holder, panel, close);
    }
}
