/*
 * Creates the shop button on a given screen and attaches the view through which other code reaches
 * it.
 */
using System.Numerics;
using Engine.UI;
using Game.Scenes.Building;
using Game.UI.LobbyScene;

namespace Game.Scenes.Lobby.Windows;

/// <summary>The menu button that opens the customization shop, placed where each scene has room for it.</summary>
public static class MenuShopButtonBuilder
{
    private static readonly Vector2 ButtonSize = new(260f, 80f);

    public static MenuShopButtonView Build(RectTransform screen, Vector2 anchor, Vector2 position)
    {
        var (button, _) = InterfaceBuilder.TextButton(SceneObjectNames.MenuShopButton, screen, "Customize", new Engine.Rendering.Color(0.55f, 0.25f, 0.6f, 1f),
            LobbyWindowStyle.ButtonLook(ButtonSize), "menu.shop");
        // One value serves as both anchor and pivot, so the position is measured between matching
        // points: (1, 1) offsets the button's upper right corner from the screen's.
        InterfaceBuilder.Place(button.GameObject, anchor, anchor, position, ButtonSize);
        var view = button.GameObject.AddComponent<MenuShopButtonView>();
        view.ShopButton = button;
        return view;
    }
}
