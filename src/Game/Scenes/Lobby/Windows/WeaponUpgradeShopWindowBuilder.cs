/*
 * Assembles the upgrade shop window in code and returns a WeaponUpgradeShopView whose references
 * point at the finished controls. Build lays out the shared frame, the tabs, the weapon grid, the
 * equipment area and the right-hand column, while BuildEquipment, BuildDetails and StatRow create
 * the nested pieces. Weapon tiles are not built here: BuildTile is handed over as the recipe of a
 * template, which the view holds together with the grid's content transform. Positions are offsets
 * from an anchored edge, so y is negative when measured from the top and positive when measured
 * from the bottom. The sizes depend on one another and have to be changed together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;
using Game.Scenes.Building;
using Game.UI.LobbyScene.WeaponUpgradeShop;

namespace Game.Scenes.Lobby.Windows;

/// <summary>
/// The upgrade shop window: Weapons and Equipment tabs under the title, a scrolling grid of weapon
/// tiles on the left and the selected weapon's card with its stats and the buy button on the right.
/// </summary>
public static class WeaponUpgradeShopWindowBuilder
{
    private const string WindowName = "Weapon Upgrade Shop";
    private const string TileName = "Upgrade Tile";

    /// <summary>
    /// The width is fully spent: 40 margin + 888 list + 24 gap + 548 details + 40 margin = 1540.
    /// Widening either column without the window makes the two overlap.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1540f, 880f);
    /// <summary>
    /// Four tiles take 784 of the list's 888 units and a fifth would need 980, so a row holds four
    /// at most, and the spacing has to fit in the remaining 104.
    /// </summary>
    private static readonly Vector2 TileSize = new(196f, 216f);
    private static readonly Vector2 ListSize = new(888f, 650f);
    private static readonly Vector2 DetailsSize = new(548f, 650f);
    private static readonly Color NextValueColor = new(0.45f, 1f, 0.55f);

    public static WeaponUpgradeShopView Build(RectTransform screen)
    {
        var frame = LobbyWindowFrame.Build(screen, WindowName, "shop.upgrade.title", "Weapon upgrades", WindowSize);
        var panel = frame.Panel.Transform;
        var view = frame.Holder.AddComponent<WeaponUpgradeShopView>();
        view.WeaponShopPanel = frame.Root;
        view.CloseButton = frame.CloseButton;

        // Both tabs receive this one group, which ties them together as alternatives; a further
        // tab has to be given the same group.
        var tabs = panel.GameObject.AddComponent<ToggleGroup>();
        view.WeaponsPanelButton = LobbyWindowStyle.Tab("Weapons Tab", panel, tabs, "shop.upgrade.tab.weapons", "Weapons", new Vector2(40f, -LobbyWindowFrame.TitleHeight));
        // Starts 16 units past the right edge of the first tab, so it moves along if TabSize
        // changes.
        view.EquipmentPanelButton = LobbyWindowStyle.Tab("Equipment Tab", panel, tabs, "shop.upgrade.tab.equipment", "Equipment",
            new Vector2(40f + LobbyWindowStyle.TabSize.X + 16f, -LobbyWindowFrame.TitleHeight));

        // Shared top edge of the list, the equipment area and the details column, 24 units below
        // the tabs. The columns are 650 tall in an 880 window, so title and tab heights may add up
        // to 206 at most before the columns run past the bottom.
        var top = -LobbyWindowFrame.TitleHeight - LobbyWindowStyle.TabSize.Y - 24f;
        view.WeaponScrollView = LobbyListBuilder.BuildGrid(panel, "Weapon Tiles", new Vector2(40f, top), ListSize, TileSize, 18f, out var content);
        view.Content = content;
        // BuildTile runs against the template's root object, so everything a tile needs must be
        // wired inside that callback. The template is inactive by default, so a copy has to be
        // activated before it shows.
        view.WeaponUpgradeShopPrefabUI = UiObject.Template(TileName, BuildTile, activeByDefault: false);
        // Takes the same position and size as the weapon grid, so the tabs can swap the two in
        // place; they must not be active together.
        view.EquipmentScrollView = BuildEquipment(panel, new Vector2(40f, top));

        var hint = InterfaceBuilder.Label("Upgrade Pick Hint", panel, "Pick a weapon you own to upgrade it", 32f, TextAnchor.MiddleCenter, LobbyWindowStyle.MutedText);
        // Shares its corner, offset and size with the details card, so the two cover the same
        // rectangle and switching between them shifts nothing. Both references go to the view, and
        // neither object is deactivated here.
        InterfaceBuilder.Place(hint.GameObject, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-40f, top), DetailsSize);
        hint.GameObject.AddComponent<LocalizationText>().Key = "shop.upgrade.pick";
        view.WeaponPickHint = hint.GameObject;
        view.DetailsView = BuildDetails(panel, new Vector2(-40f, top));
        return view;
    }

    private static GameObject BuildEquipment(Transform panel, Vector2 position)
    {
        var area = InterfaceBuilder.Panel("Equipment Area", panel, new Color(0f, 0f, 0f, 0.25f), 20f);
        InterfaceBuilder.Place(area.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), position, ListSize);
        var soon = InterfaceBuilder.Label("Equipment Soon", area.Transform, "Equipment is coming soon", 34f, TextAnchor.MiddleCenter, LobbyWindowStyle.MutedText);
        var soonRect = InterfaceBuilder.Stretch(soon.GameObject);
        // Insets the stretched label by 40 on every side, leaving 808 by 570 of the 888 by 650
        // area for the text.
        soonRect.OffsetMin = new Vector2(40f, 40f);
        soonRect.OffsetMax = new Vector2(-40f, -40f);
        soon.GameObject.AddComponent<LocalizationText>().Key = "shop.upgrade.equipment.soon";
        // Starts hidden because the weapon grid occupies the same rectangle and is the one shown
        // first.
        area.GameObject.SetActive(false);
        return area.GameObject;
    }

    /// <summary>A weapon tile: the card is the button, its outline the rarity frame; a lock and a status cover it while not owned.</summary>
    private static void BuildTile(GameObject root)
    {
        var card = UiObject.Create<Image>("Tile Card", root.Transform);
        card.Color = LobbyWindowStyle.CardColor;
        card.CornerRadius = 18f;
        card.OutlineWidth = 5f;
        card.RaycastTarget = true;
        InterfaceBuilder.Stretch(card.GameObject);
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        // Lets focus still land on a tile whose button is not interactable, so keyboard or gamepad
        // navigation does not have to skip it.
        button.FocusableWhenNotInteractable = true;

        var icon = UiObject.Create("Tile Icon", card.Transform);
        // Hangs from the top edge and ends 144 units down (14 + 130), leaving 72 of the tile's 216
        // for the level and the status line.
        InterfaceBuilder.Place(icon, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(160f, 130f));
        var typeIcon = WeaponIconBuilder.Build(icon.Transform, 1.25f);
        var level = WeaponLevelBuilder.Build(card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 62f), 38f);

        // Created after the icon and level so that it lies over them, and before the status so
        // that the text stays readable on top. Its radius of 18 repeats the card's, otherwise the
        // cover would show at the corners.
        var lockCover = InterfaceBuilder.Panel("Tile Lock", card.Transform, new Color(0.02f, 0.03f, 0.05f, 0.62f), 18f);
        InterfaceBuilder.Stretch(lockCover.GameObject);
        LobbyWindowStyle.Padlock(lockCover.Transform, new Vector2(0f, 22f));
        var status = LobbyWindowStyle.FitLabel("Tile Status", card.Transform, "Not purchased", TextAnchor.MiddleCenter, Color.White, 13f, 22f);
        // Leaves 8 units free on either side (196 - 16 = 180) and occupies heights 6 to 42 above
        // the bottom edge.
        InterfaceBuilder.Place(status.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(TileSize.X - 16f, 36f));

        var item = root.AddComponent<WeaponUpgradeShopItemView>();
        item.Button = button;
        item.BackgroundImage = card;
        item.WeaponIconImage = typeIcon;
        item.WeaponLevel = level;
        // Refers to the whole object, so toggling it takes the padlock child along. The status
        // label is a sibling under the card and has to be toggled separately.
        item.LockImage = lockCover.GameObject;
        item.NotOwnedStatusText = status;
    }

    private static WeaponUpgradeShopDetailsView BuildDetails(Transform panel, Vector2 position)
    {
        var card = InterfaceBuilder.Panel("Upgrade Details", panel, LobbyWindowStyle.CardColor, 24f);
        card.RaycastTarget = true;
        InterfaceBuilder.Place(card.GameObject, Vector2.One, Vector2.One, position, DetailsSize);
        // The component sits on the window panel while ParametersPanel points at the card, so
        // hiding the card does not deactivate the object the component lives on.
        var details = panel.GameObject.AddComponent<WeaponUpgradeShopDetailsView>();
        details.ParametersPanel = card.GameObject;

        var iconFrame = InterfaceBuilder.Panel("Details Icon", card.Transform, new Color(0.06f, 0.08f, 0.11f, 1f), 20f);
        iconFrame.OutlineWidth = 6f;
        InterfaceBuilder.Place(iconFrame.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(28f, -28f), new Vector2(220f, 180f));
        details.WeaponIconImage = WeaponIconBuilder.Build(iconFrame.Transform, 1.55f);
        details.WeaponIconPanelBackgroundImage = iconFrame;
        // Centred under the icon frame: 28 + 220 / 2 = 138 across, and 28 below the frame's bottom
        // edge at -208.
        details.WeaponLevel = WeaponLevelBuilder.Build(card.Transform, new Vector2(0f, 1f), new Vector2(28f + 110f, -236f), 44f);

        var name = LobbyWindowStyle.FitLabel("Details Name", card.Transform, string.Empty, TextAnchor.UpperLeft, Color.White, 24f, 42f, wrap: true);
        // The text column starts 24 past the icon frame (28 + 220 + 24 = 272) and is 248 wide,
        // which leaves the card's 28 margin on the right. The name ends at -142, just above the
        // rarity line at -150.
        InterfaceBuilder.Place(name.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(272f, -32f), new Vector2(DetailsSize.X - 300f, 110f));
        details.NameWeaponText = name;
        var rarity = InterfaceBuilder.Label("Details Rarity", card.Transform, string.Empty, 32f, TextAnchor.UpperLeft, Color.White);
        rarity.WordWrap = false;
        InterfaceBuilder.Place(rarity.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(272f, -150f), new Vector2(DetailsSize.X - 300f, 44f));
        details.RareWeaponText = rarity;

        // Rows are 60 tall and 70 apart, so they start at -290, -360 and -430 and the last ends at
        // -490. The buy button's top edge is at -526 (650 - 28 - 96), so a fourth row at the same
        // step would run into it.
        var rowTop = -290f;
        (details.ValueDamagePerSecondText, details.NextValueDamagePerSecondText) = StatRow(card.Transform, "shop.upgrade.stat.dps", "Damage per second", rowTop);
        (details.ValueDamageText, details.NextValueDamageText) = StatRow(card.Transform, "shop.upgrade.stat.damage", "Damage", rowTop - 70f);
        (details.ValueRateFireText, details.NextValueRateFireText) = StatRow(card.Transform, "shop.upgrade.stat.fire_delay", "Fire delay, s", rowTop - 140f);

        var buy = LobbyWindowStyle.PriceButton(SceneObjectNames.UpgradeBuyButton, card.Transform, "shop.upgrade.buy", "Upgrade", new Vector2(DetailsSize.X - 56f, 96f), out var price);
        InterfaceBuilder.Place(buy.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(DetailsSize.X - 56f, 96f));
        // Keeps the button reachable by focus even while the upgrade cannot be bought.
        buy.FocusableWhenNotInteractable = true;
        details.BuyButton = buy;
        details.ValueBuyText = price;
        return details;
    }

    /// <summary>A stat's name on the left, then its current value, an arrow and the value after the upgrade.</summary>
    private static (TextLabel Current, TextLabel Next) StatRow(Transform card, string key, string fallback, float top)
    {
        var rowWidth = DetailsSize.X - 56f;
        var row = InterfaceBuilder.Panel("Stat " + fallback, card, new Color(1f, 1f, 1f, 0.05f), 14f);
        InterfaceBuilder.Place(row.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, top), new Vector2(rowWidth, 60f));
        var label = LobbyWindowStyle.FitLabel("Stat Name", row.Transform, fallback, TextAnchor.MiddleLeft, LobbyWindowStyle.MutedText, 16f, 28f);
        // The name takes what the right-hand columns leave: with a 492 wide row it spans 18 to
        // 260, and the current value begins at 270. FitLabel gets a size range of 16 to 28 for
        // translations of differing length.
        InterfaceBuilder.Place(label.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(rowWidth - 250f, 52f));
        label.GameObject.AddComponent<LocalizationText>().Key = key;
        // The columns are measured back from the row's right edge: current value -222 to -136,
        // arrow -134 to -98, next value -96 to -10. Changing one width means moving its
        // neighbours.
        var current = Value(row.Transform, "Stat Current", new Vector2(-136f, 0f), Color.White);
        var arrow = InterfaceBuilder.Label("Stat Arrow", row.Transform, "→", 30f, TextAnchor.MiddleCenter, LobbyWindowStyle.MutedText);
        InterfaceBuilder.Place(arrow.GameObject, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-98f, 0f), new Vector2(36f, 52f));
        var next = Value(row.Transform, "Stat Next", new Vector2(-10f, 0f), NextValueColor);
        return (current, next);
    }

    /// <summary>
    /// Pivot and text alignment are both on the right, so digits grow leftwards and the values of
    /// all rows line up. Wrapping is off so that a long number stays on one line.
    /// </summary>
    private static TextLabel Value(Transform row, string name, Vector2 position, Color color)
    {
        var value = InterfaceBuilder.Label(name, row, "0", 32f, TextAnchor.MiddleRight, color);
        value.WordWrap = false;
        InterfaceBuilder.Place(value.GameObject, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), position, new Vector2(86f, 52f));
        return value;
    }
}
