/*
 * Builds the shop window and the tile template its list is filled from, then stores the parts in
 * their views. Build takes a frame from LobbyWindowFrame and stacks balance, tabs and grid inside
 * its panel, each row's top being worked out from the one above. BuildTile is passed on as a
 * callback that fills the template's root and wires a SkinItemView to it. Nothing here reads skins
 * or prices; these methods only create objects and set references.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Scenes.Building;
using Game.UI.LobbyScene.CustomizationShop;

namespace Game.Scenes.Lobby.Windows;

/// <summary>
/// The customization shop window on the right of the screen, so the character stays in sight:
/// Skins, Faces and Items tabs over a scrolling grid of skin tiles (swatch, price, buy or select).
/// </summary>
public static class CustomizationShopWindowBuilder
{
    private const string WindowName = "Customization Shop";
    private const string BuyButtonName = "Skin Buy Button";
    private const string SelectButtonName = "Skin Select Button";

    private static readonly Vector2 WindowSize = new(880f, 830f);
    private static readonly Vector2 TileSize = new(244f, 262f);
    /// <summary>
    /// The width is the window's 880 less a margin of 40 on each side. Three tiles of 244 with gaps
    /// of 14 take 760 of it; a fourth would need 1018.
    /// </summary>
    private static readonly Vector2 ListSize = new(800f, 580f);
    private static readonly Vector2 ActionSize = new(214f, 62f);

    public static CustomizationShopView Build(RectTransform screen)
    {
        var frame = LobbyWindowFrame.Build(screen, WindowName, "shop.skins.title", "Customization", WindowSize, onRight: true);
        var panel = frame.Panel.Transform;
        // The view goes on the holder while the menu it refers to is the frame's root, so the two
        // can be switched on and off separately.
        var view = frame.Holder.AddComponent<CustomizationShopView>();
        view.CastomizationShopMenu = frame.Root;
        view.CloseButton = frame.CloseButton;

        view.BalanceText = LobbyWindowStyle.Price(panel, new Vector2(220f, 60f));
        // Price returns the text inside a pill, so the parent is what has to be moved. Placing the
        // text itself would leave the pill behind.
        var balancePill = view.BalanceText.GameObject.GetRectTransform().Parent!.GameObject;
        InterfaceBuilder.Place(balancePill, Vector2.One, Vector2.One, new Vector2(-112f, -26f), new Vector2(220f, 60f));

        var tabs = panel.GameObject.AddComponent<ToggleGroup>();
        // Must match the 40 units that Tab takes off the width. For a standard width W, the tabs
        // start at 40, W + 14 and 2W - 12, which leaves 14 between neighbours.
        var tabStep = LobbyWindowStyle.TabSize.X - 40f;
        // Negative because offsets count down from the panel's upper edge; the list's top below
        // goes further down by the tab's height and 24 more.
        var tabTop = -LobbyWindowFrame.TitleHeight;
        view.SkinsMenuButton = Tab(panel, tabs, "Skins Tab", "shop.skins.tab.body", "Skins", new Vector2(40f, tabTop));
        view.FacesMenuButton = Tab(panel, tabs, "Faces Tab", "shop.skins.tab.face", "Faces", new Vector2(40f + tabStep + 14f, tabTop));
        view.ItemsMenuButton = Tab(panel, tabs, "Items Tab", "shop.skins.tab.item", "Items", new Vector2(40f + (tabStep + 14f) * 2f, tabTop));

        var listTop = tabTop - LobbyWindowStyle.TabSize.Y - 24f;
        view.ScrollView = LobbyListBuilder.BuildGrid(panel, "Skin Tiles", new Vector2(40f, listTop), ListSize, TileSize, 14f, out var content);
        view.CastomizationContent = content;
        // The template is inactive by default, so the tile it holds does not show up as an item of
        // its own.
        view.SkinUIPrefab = UiObject.Template("Skin Tile", BuildTile, activeByDefault: false);
        return view;
    }

    private static Toggle Tab(Transform panel, ToggleGroup group, string name, string key, string fallback, Vector2 upperLeft)
    {
        var tab = LobbyWindowStyle.Tab(name, panel, group, key, fallback, upperLeft);
        // Narrows the tab after LobbyWindowStyle has sized it; the start positions in Build count
        // on this width.
        tab.GameObject.GetRectTransform().SizeDelta = LobbyWindowStyle.TabSize - new Vector2(40f, 0f);
        return tab;
    }

    /// <summary>A skin tile: the swatch in a frame of the rarity's colour, the price, and one of buy, select or the selected marker.</summary>
    private static void BuildTile(GameObject root)
    {
        var card = UiObject.Create<Image>("Skin Card", root.Transform);
        card.Color = LobbyWindowStyle.CardColor;
        card.CornerRadius = 18f;
        card.OutlineWidth = 5f;
        card.RaycastTarget = false;
        InterfaceBuilder.Stretch(card.GameObject);

        var swatch = InterfaceBuilder.Panel("Skin Icon", card.Transform, Color.White, 24f);
        swatch.OutlineWidth = 4f;
        swatch.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        // From here the tile is stacked by hand in its 262 units. Measured from the bottom, the
        // swatch covers 142 to 246, the price 90 to 136 and the action 16 to 78, so a change to
        // one height eats into gaps of only 6 and 12.
        InterfaceBuilder.Place(swatch.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(150f, 104f));

        var price = LobbyWindowStyle.Price(card.Transform, new Vector2(150f, 46f));
        // As with the balance, the pill around the text is what gets placed. The cast relies on
        // the parent being a RectTransform; otherwise the next line fails on null.
        var priceRect = price.GameObject.GetRectTransform().Parent as RectTransform;
        InterfaceBuilder.Place(priceRect!.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(150f, 46f));

        var (buy, _) = InterfaceBuilder.TextButton(BuyButtonName, card.Transform, "Buy", LobbyWindowStyle.BuyColor, LobbyWindowStyle.ButtonLook(ActionSize));
        // Lets the buy button still take focus while it cannot be pressed, so keyboard or gamepad
        // navigation does not skip it.
        buy.FocusableWhenNotInteractable = true;
        PlaceAction(buy.GameObject);
        var (select, _) = InterfaceBuilder.TextButton(SelectButtonName, card.Transform, "Select", LobbyWindowStyle.ButtonColor, LobbyWindowStyle.ButtonLook(ActionSize));
        PlaceAction(select.GameObject);
        // Marks the selected skin with a faint gold panel in the same place as the buttons; it is
        // not a button itself.
        var marker = InterfaceBuilder.Panel("Skin Selected Marker", card.Transform, new Color(1f, 0.8f, 0.22f, 0.16f), 18f);
        marker.OutlineWidth = 3f;
        marker.OutlineColor = LobbyWindowStyle.Gold;
        PlaceAction(marker.GameObject);
        var markerText = LobbyWindowStyle.FitLabel("Skin Selected Text", marker.Transform, "Selected", TextAnchor.MiddleCenter, LobbyWindowStyle.Gold, 14f, 28f);
        InterfaceBuilder.Stretch(markerText.GameObject);

        var view = root.AddComponent<SkinItemView>();
        view.SkinIconImage = swatch;
        view.ItemIcon = SkinItemIconBuilder.Build(swatch.Transform);
        view.Frame = card;
        view.PriceValueText = price;
        view.BuyButton = buy;
        view.SelectButton = select;
        view.SelectedMarker = marker.GameObject;
        // The search includes inactive objects, so the label is found even if it or the button is
        // switched off.
        view.BuyText = buy.GetComponentInChildren<TextLabel>(includeInactive: true);
        view.SelectText = select.GetComponentInChildren<TextLabel>(includeInactive: true);
        view.SelectedText = markerText;
    }

    /// <summary>
    /// Gives buy, select and the marker one shared rectangle, 16 units above the tile's bottom
    /// edge. They cover each other, so only one is meant to be visible at a time.
    /// </summary>
    private static void PlaceAction(GameObject action) =>
        InterfaceBuilder.Place(action, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), ActionSize);
}
