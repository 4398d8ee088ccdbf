/*
 * Builds the weapon offer in two stages. Build creates the lasting panel with its title and an
 * empty content area, and gives the panel's view a prefab. That prefab runs BuildBuyView for the
 * card itself, which takes its silhouettes from WeaponIconBuilder and its price label from
 * BuildPrice, and then wires them into a view on the card's root. Positions in the card derive
 * from the shared sizes above, so these have to be changed together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Localization;
using Game.UI.GameScene;

namespace Game.Scenes.Building;

/// <summary>
/// The run's weapon unlock panel on the right edge, under the balance badge and clear of the touch
/// buttons below: a title and one offer card, made from a template, showing the weapon's silhouette
/// in a frame of its rarity's colour, its name and its price beside a run-currency coin.
/// </summary>
public static class WeaponUnlockPanelBuilder
{
    public const string UnlockTitleKey = "game.weapon.unlock";

    /// <summary>
    /// The height is used up exactly: 8 above the title, 40 for the title, 172 for the card and 12
    /// below it make 232. The width leaves 12 at each side of the card.
    /// </summary>
    private static readonly Vector2 PanelSize = new(300f, 232f);
    private static readonly Vector2 PanelPosition = new(-32f, -136f);
    private static readonly Vector2 CardSize = new(276f, 172f);
    /// <summary>
    /// Matches the size the weapon silhouettes are drawn for, so they are built at their default
    /// scale.
    /// </summary>
    private static readonly Vector2 IconSize = new(116f, 116f);
    private static readonly Vector2 PriceSize = new(128f, 50f);
    private static readonly Color PanelColor = new(0.05f, 0.07f, 0.1f, 0.6f);
    private static readonly Color CardColor = new(0.12f, 0.15f, 0.2f, 0.92f);
    private static readonly Color IconColor = new(0.06f, 0.08f, 0.11f, 1f);
    private static readonly Color CoinFace = new(0.35f, 0.9f, 0.82f);
    private static readonly Color CoinRim = new(0.08f, 0.45f, 0.45f);

    public static WeaponPanelView Build(Transform parent)
    {
        var panel = InterfaceBuilder.Panel("Weapon Panel", parent, PanelColor, 22f);
        InterfaceBuilder.Place(panel.GameObject, Vector2.One, Vector2.One, PanelPosition, PanelSize);

        var title = InterfaceBuilder.Label("Weapon Panel Title", panel.Transform, "New weapon", 28f, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.45f));
        title.WordWrap = false;
        InterfaceBuilder.Place(title.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(PanelSize.X - 24f, 40f));
        title.GameObject.AddComponent<LocalizationText>().Key = UnlockTitleKey;

        var content = UiObject.Create("Weapon Panel Content", panel.Transform);
        // Anchored at the panel's bottom but with its pivot in the middle, hence the half card
        // height: 12 + 86 puts the centre at 98 and the lower edge at 12. The card's root relies
        // on that centre.
        InterfaceBuilder.Place(content, new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 12f + CardSize.Y * 0.5f), CardSize);

        var view = panel.GameObject.AddComponent<WeaponPanelView>();
        view.WeaponPanel = panel.GameObject;
        view.Content = content.Transform;
        // No root factory is passed, so the root is a plain object without a rectangle to fill;
        // BuildBuyView therefore gives the card a fixed size instead of stretching it.
        view.WeaponBuyViewPrefab = new Prefab("Weapon Buy View", BuildBuyView, activeByDefault: false);
        return view;
    }

    /// <summary>
    /// The offer card, centred on the template's root (a plain object at the content's centre): a
    /// button the size of the content, the icon on the left, name and price on the right.
    /// </summary>
    private static void BuildBuyView(GameObject root)
    {
        var card = InterfaceBuilder.Panel("Weapon Buy Button", root.Transform, CardColor, 18f);
        InterfaceBuilder.Place(card.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        card.OutlineWidth = 2f;
        card.OutlineColor = new Color(1f, 1f, 1f, 0.25f);
        // A panel does not take pointers unless told to, and the button on this card needs them.
        card.RaycastTarget = true;
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        // Lets the gamepad's right bumper stand in for a press on the card.
        card.GameObject.AddComponent<ButtonShortcut>().PadButton = GamepadButton.RightBumper;

        var icon = InterfaceBuilder.Panel("Weapon Icon", card.Transform, IconColor, 14f);
        // Only the rim's width is set here; its colour depends on the offered weapon's rarity.
        icon.OutlineWidth = 5f;
        InterfaceBuilder.Place(icon.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), IconSize);
        var typeIcon = WeaponIconBuilder.Build(icon.Transform);

        var name = InterfaceBuilder.Label(SceneObjectNames.WeaponName, card.Transform, string.Empty, 28f, TextAnchor.MiddleLeft, Color.White);
        // The name may shrink from 28 to 16 and, unlike the other labels here, keeps its default
        // wrapping, as its column is only 124 units wide.
        name.AutoSize = true;
        name.MinFontSize = 16f;
        name.MaxFontSize = 28f;
        // Left margin, icon and gap: 14 + 116 + 12 = 142, the common left edge of name and price.
        var nameLeft = 14f + IconSize.X + 12f;
        InterfaceBuilder.Place(name.GameObject, new Vector2(0f, 1f), Vector2.UnitY, new Vector2(nameLeft, -14f), new Vector2(CardSize.X - nameLeft - 10f, 76f));

        var price = BuildPrice(card.Transform, nameLeft);

        var buyView = root.AddComponent<WeaponBuyView>();
        buyView.Button = button;
        buyView.WeaponIconImage = icon;
        buyView.WeaponNameText = name;
        buyView.Price = price;
        buyView.WeaponTypeIcon = typeIcon;
    }

    /// <summary>The price pill: a run-currency coin and the amount, like the balance badge.</summary>
    private static TextLabel BuildPrice(Transform card, float left)
    {
        var pill = InterfaceBuilder.Panel("Weapon Price", card, new Color(0.03f, 0.04f, 0.06f, 0.85f), PriceSize.Y * 0.5f);
        // Placed from the card's bottom left corner: the pill's top is 66 units up, 16 below the
        // end of the name's box.
        InterfaceBuilder.Place(pill.GameObject, Vector2.Zero, Vector2.Zero, new Vector2(left, 16f), PriceSize);

        // Leaves 6 units above and below the coin, the same as its distance from the pill's left
        // end: 50 - 12 = 38.
        var coinSize = PriceSize.Y - 12f;
        var coin = InterfaceBuilder.Panel("Weapon Price Coin", pill.Transform, CoinFace, coinSize * 0.5f);
        coin.OutlineWidth = 4f;
        coin.OutlineColor = CoinRim;
        InterfaceBuilder.Place(coin.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(coinSize, coinSize));

        var value = InterfaceBuilder.Label(SceneObjectNames.WeaponPriceValue, pill.Transform, "0", 30f, TextAnchor.MiddleRight, Color.White);
        value.WordWrap = false;
        var valueRect = InterfaceBuilder.Stretch(value.GameObject);
        // The amount starts 6 units after the coin, at 50, and ends 14 before the pill's right
        // end, which leaves it 64 of the 128 units.
        valueRect.OffsetMin = new Vector2(6f + coinSize + 6f, 0f);
        valueRect.OffsetMax = new Vector2(-14f, 0f);
        return value;
    }
}
