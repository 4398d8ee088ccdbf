/*
 * Builds the weapon shop inside a LobbyWindowFrame and wires the parts into a
 * WeaponPurchaseShopView. Build makes the four slots and two empty scrolling grids straight away;
 * the tiles are only described, as templates whose build methods fill a root object. The view
 * receives each grid's content rect together with the matching template, which is what it needs to
 * fill the lists. Both tile kinds share Card, TileIcon and TileName, so a change there affects
 * both lists.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;
using Game.Scenes.Building;
using Game.UI.LobbyScene.WeaponPurchaseShop;
using Game.UI.Weapons;

namespace Game.Scenes.Lobby.Windows;

/// <summary>
/// The weapon purchase shop window: the four equipped slots across the top, then the owned weapons
/// of the selected slot's type on the left and those for sale, with prices, on the right.
/// </summary>
public static class WeaponPurchaseShopWindowBuilder
{
    private const string WindowName = "Weapon Purchase Shop";
    private const string BuyButtonName = "Weapon Buy Button";
    private const string SlotButtonName = "Equipped Slot Button";

    private static readonly Vector2 WindowSize = new(1540f, 880f);
    private static readonly Vector2 SlotSize = new(340f, 300f);
    /// <summary>
    /// Wide enough for three tiles: 3 * 212 plus four gaps of 12 is 684 of 700. Wider tiles or
    /// spacing would drop the grid to two columns.
    /// </summary>
    private static readonly Vector2 ListSize = new(700f, 370f);
    private static readonly Vector2 OwnedTileSize = new(212f, 226f);
    private static readonly Vector2 ForSaleTileSize = new(212f, 226f);
    /// <summary>
    /// The order here sets the slots' order from left to right and their index in
    /// EquippedSlotViews.
    /// </summary>
    private static readonly WeaponType[] SlotTypes = [WeaponType.WeaponType_01, WeaponType.WeaponType_02, WeaponType.WeaponType_03, WeaponType.WeaponType_04];

    public static WeaponPurchaseShopView Build(RectTransform screen)
    {
        var frame = LobbyWindowFrame.Build(screen, WindowName, "shop.purchase.title", "Weapon shop", WindowSize);
        var panel = frame.Panel.Transform;
        // The view goes on the holder, not on the root that is shown and hidden, so it stays on an
        // active object while the window is closed.
        var view = frame.Holder.AddComponent<WeaponPurchaseShopView>();
        view.WeaponShopMenu = frame.Root;
        view.CloseButton = frame.CloseButton;

        var slots = new WeaponEquippedSlotView?[SlotTypes.Length];
        // Centres the row of slots: (1540 - 4 * 340) / 2 = 90, so they start at 90, 430, 770 and
        // 1110.
        var slotsLeft = (WindowSize.X - SlotSize.X * SlotTypes.Length) * 0.5f;
        for (var i = 0; i < SlotTypes.Length; i++)
            slots[i] = BuildSlot(panel, SlotTypes[i], new Vector2(slotsLeft + i * SlotSize.X, -LobbyWindowFrame.TitleHeight + 6f));
        view.EquippedSlotViews = slots;

        // Y runs downwards as negative values: -96 - 300 - 8 = -404. The slots end at -390, and
        // the grids, 52 lower than their headings, span -456 to -826 in a window 880 high.
        var listTop = -LobbyWindowFrame.TitleHeight - SlotSize.Y - 8f;
        Heading(panel, "shop.purchase.owned", "Your weapons", new Vector2(40f, listTop));
        LobbyListBuilder.BuildGrid(panel, "Owned Weapons", new Vector2(40f, listTop - 52f), ListSize, OwnedTileSize, 12f, out var owned);
        view.PurchaseWeaponContent = owned;
        // The build method is passed, not called, so no tile appears in the list at this point.
        view.PurchasedWeaponSlotPrefab = UiObject.Template("Owned Weapon", BuildOwnedTile, activeByDefault: false);

        // Heading and grid share this parent so that the view can hide the whole sale side through
        // one object. Its left edge is 1540 - 40 - 700 = 800, 60 past the end of the owned list.
        var forSale = UiObject.Create("For Sale Panel", panel);
        InterfaceBuilder.Place(forSale, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(WindowSize.X - 40f - ListSize.X, listTop), new Vector2(ListSize.X, ListSize.Y + 52f));
        // Positions from here on are relative to the sale panel, hence zero rather than listTop.
        Heading(forSale.Transform, "shop.purchase.for_sale", "For sale", Vector2.Zero);
        LobbyListBuilder.BuildGrid(forSale.Transform, "Weapons For Sale", new Vector2(0f, -52f), ListSize, ForSaleTileSize, 12f, out var notOwned);
        view.NotOwnedWeaponPanel = forSale;
        view.ContentNotOwnedWeapons = notOwned;
        view.NotOwnedWeaponSlotPrefab = UiObject.Template("Weapon For Sale", BuildForSaleTile, activeByDefault: false);
        return view;
    }

    /// <summary>An equipped slot: a square frame (larger while selected) with the weapon's silhouette and stars, its name below.</summary>
    private static WeaponEquippedSlotView BuildSlot(Transform panel, WeaponType weaponType, Vector2 upperLeft)
    {
        var area = UiObject.Create("Equipped Slot " + weaponType, panel);
        InterfaceBuilder.Place(area, new Vector2(0f, 1f), new Vector2(0f, 1f), upperLeft, SlotSize);
        var frame = InterfaceBuilder.Panel(SlotButtonName, area.Transform, new Color(0.06f, 0.08f, 0.11f, 1f), 22f);
        frame.OutlineWidth = 6f;
        frame.RaycastTarget = true;
        // The pivot is the centre, unlike most placements here, so a selected frame grows evenly
        // to all sides. It spans 24 to 204 below the slot's top and the name box begins at 224,
        // which limits the growth to about 1.2 times.
        InterfaceBuilder.Place(frame.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -114f), new Vector2(180f, 180f));
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        var icon = UiObject.Create("Slot Icon", frame.Transform);
        InterfaceBuilder.Stretch(icon);
        // Icon and stars are children of the frame and follow it when it grows; the name hangs on
        // the area and keeps its size.
        var typeIcon = WeaponIconBuilder.Build(icon.Transform, 1.3f);
        var level = WeaponLevelBuilder.Build(frame.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 26f), 30f);

        var name = LobbyWindowStyle.FitLabel("Slot Name", area.Transform, string.Empty, TextAnchor.MiddleCenter, Color.White, 16f, 28f, wrap: true);
        InterfaceBuilder.Place(name.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(SlotSize.X - 20f, 72f));

        var slot = area.AddComponent<WeaponEquippedSlotView>();
        slot.WeaponType = weaponType;
        slot.SelectedTypeButton = button;
        // The same image is both the button's graphic and the panel given to the view, so the two
        // can affect one another's look.
        slot.PlayerWeaponIconPanel = frame;
        slot.WeaponIconImage = typeIcon;
        slot.WeaponLevel = level;
        slot.NameWeaponText = name;
        return slot;
    }

    private static void BuildOwnedTile(GameObject root)
    {
        var card = Card(root);
        // Card switches raycasts off; an owned tile needs them back because the whole card is its
        // button.
        card.RaycastTarget = true;
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        var icon = TileIcon(card, new Vector2(0f, -8f));
        var name = TileName(card, new Vector2(0f, 40f));
        var status = LobbyWindowStyle.FitLabel("Owned Status", card.Transform, "Selected", TextAnchor.MiddleCenter, LobbyWindowStyle.Gold, 12f, 22f);
        InterfaceBuilder.Place(status.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(OwnedTileSize.X - 20f, 32f));

        var view = root.AddComponent<WeaponPurchasedPlayerSlotView>();
        view.Button = button;
        view.PlayerWeaponIconPanel = card;
        view.WeaponIconImage = icon;
        // Down the 226 high tile the icon ends at 104, the stars take 122 to 146, the name 146 to
        // 186 and the status 186 to 218. The rows touch, so a taller one needs the others moved.
        view.WeaponLevel = WeaponLevelBuilder.Build(card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -122f), 24f);
        view.WeaponNameText = name;
        view.WeaponStatusPurchasedText = status;
    }

    private static void BuildForSaleTile(GameObject root)
    {
        // The card keeps raycasts off here, so only the buy button reacts to a press and drags
        // elsewhere reach the viewport behind.
        var card = Card(root);
        var icon = TileIcon(card, new Vector2(0f, -8f));
        // Higher than on an owned tile, because the buy button takes up 12 to 88 from the bottom.
        var name = TileName(card, new Vector2(0f, 96f));
        // The caption is empty because the price pill added below fills the button instead.
        var (buy, _) = InterfaceBuilder.TextButton(BuyButtonName, card.Transform, string.Empty, LobbyWindowStyle.BuyColor,
            LobbyWindowStyle.ButtonLook(new Vector2(ForSaleTileSize.X - 24f, 76f)));
        // Keeps a resting button reachable by gamepad, so a weapon the balance does not cover can
        // still be focused.
        buy.FocusableWhenNotInteractable = true;
        InterfaceBuilder.Place(buy.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(ForSaleTileSize.X - 24f, 76f));
        // 24 narrower than the button; with the pill's own inset of 12 from the right, that leaves
        // 12 on the left too.
        var price = LobbyWindowStyle.Price(buy.Transform, new Vector2(ForSaleTileSize.X - 48f, 56f));

        var view = root.AddComponent<WeaponNotOwnedSlotView>();
        view.BuyButton = buy;
        view.PlayerWeaponIconPanel = card;
        view.WeaponIconImage = icon;
        view.PriceText = price;
        view.WeaponNameText = name;
    }

    /// <summary>The tile's card, its outline the rarity frame.</summary>
    private static Image Card(GameObject root)
    {
        var card = UiObject.Create<Image>("Card", root.Transform);
        card.Color = LobbyWindowStyle.CardColor;
        card.CornerRadius = 18f;
        // Just the width is set; the view gets the card as its icon panel and can colour the
        // outline through it.
        card.OutlineWidth = 5f;
        card.RaycastTarget = false;
        InterfaceBuilder.Stretch(card.GameObject);
        return card;
    }

    private static WeaponTypeIconView TileIcon(Image card, Vector2 offset)
    {
        var icon = UiObject.Create("Tile Icon", card.Transform);
        InterfaceBuilder.Place(icon, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), offset, new Vector2(150f, 96f));
        return WeaponIconBuilder.Build(icon.Transform, 1.1f);
    }

    private static TextLabel TileName(Image card, Vector2 offset)
    {
        var name = LobbyWindowStyle.FitLabel("Tile Name", card.Transform, string.Empty, TextAnchor.MiddleCenter, Color.White, 13f, 24f);
        // The width comes from OwnedTileSize for both tile kinds, so the two tile widths have to
        // stay equal.
        InterfaceBuilder.Place(name.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), offset, new Vector2(OwnedTileSize.X - 16f, 40f));
        return name;
    }

    private static void Heading(Transform parent, string key, string fallback, Vector2 upperLeft)
    {
        // The fallback text also names the object, so rewording it renames the object.
        var heading = InterfaceBuilder.Label(fallback + " Heading", parent, fallback, 32f, TextAnchor.MiddleLeft, LobbyWindowStyle.MutedText);
        heading.WordWrap = false;
        InterfaceBuilder.Place(heading.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), upperLeft, new Vector2(ListSize.X, 46f));
        heading.GameObject.AddComponent<LocalizationText>().Key = key;
    }
}
