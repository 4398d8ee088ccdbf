/*
 * Stacks two equally sized buttons in a holder pinned to the screen's upper right corner, then
 * puts the view that exposes them on that holder. Moving the holder moves the pair, since both
 * buttons are placed relative to it.
 */
using System.Numerics;
using Engine.UI;
using Game.Scenes.Building;
using Game.UI.LobbyScene;

namespace Game.Scenes.Lobby.Windows;

/// <summary>The quick Play and Upgrades buttons on the right edge, under the balance, the language button and the free-coins offer.</summary>
public static class QuickButtonsBuilder
{
    private static readonly Vector2 ButtonSize = new(260f, 80f);

    public static LobbyQuickGameplayView Build(RectTransform screen)
    {
        var holder = UiObject.Create("Quick Buttons", screen);
        // The height is two buttons plus the gap, 80 * 2 + 16 = 176. Play hangs from the top edge
        // and Upgrades stands on the bottom one, so the 16 left over becomes the space between
        // them.
        InterfaceBuilder.Place(holder, Vector2.One, Vector2.One, new Vector2(-32f, -360f), new Vector2(ButtonSize.X, ButtonSize.Y * 2f + 16f));
        var (play, _) = InterfaceBuilder.TextButton(SceneObjectNames.QuickPlayButton, holder.Transform, "Play", LobbyWindowStyle.BuyColor,
            LobbyWindowStyle.ButtonLook(ButtonSize), "lobby.quick.play");
        InterfaceBuilder.Place(play.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, ButtonSize);
        var (upgrades, _) = InterfaceBuilder.TextButton(SceneObjectNames.QuickUpgradesButton, holder.Transform, "Upgrades", LobbyWindowStyle.ButtonColor,
            LobbyWindowStyle.ButtonLook(ButtonSize), "lobby.quick.upgrades");
        InterfaceBuilder.Place(upgrades.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, ButtonSize);
        var view = holder.AddComponent<LobbyQuickGameplayView>();
        view.PlayGameButton = play;
        view.UpgradesButton = upgrades;
        return view;
    }
}
