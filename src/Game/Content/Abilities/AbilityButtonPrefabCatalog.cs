/*
 * Builds the ability button template that configurations ask for by name. Get looks the name up in
 * the catalog, whose entry wraps Build in a prefab; Build then lays out the card, icon frame,
 * name, price pill and key badge under the root. The parts that change per ability are handed to
 * an AbilityView on the root, so the texts and silhouettes made here are only starting values.
 * Layout is in fixed units worked out from CardSize, so a change to one band has to be checked
 * against its neighbours.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Content.Shared;
using Game.Scenes.Building;
using Game.UI.GameScene;

namespace Game.Content.Abilities;

/// <summary>
/// The ability buttons' templates by the names the ability configurations give them. The one
/// button: a card with the ability's silhouette, its name, its price beside a run-currency coin and
/// its key in a corner badge, centred on the template's root.
/// </summary>
public static class AbilityButtonPrefabCatalog
{
    public const string AbilityButton = "AbilityButton";
    public static readonly Vector2 CardSize = new(150f, 176f);

    private static readonly Color CardColor = new(0.1f, 0.13f, 0.18f, 0.9f);
    private static readonly Color IconColor = new(0.05f, 0.07f, 0.1f, 1f);
    private static readonly Color IconFrame = new(1f, 0.78f, 0.3f);
    private static readonly Color Silhouette = new(0.88f, 0.9f, 0.94f);
    private static readonly Color Glow = new(1f, 0.35f, 0.25f);
    private static readonly Color Wood = new(0.86f, 0.66f, 0.4f);
    private static readonly Color TurretGlow = new(0.45f, 0.95f, 1f);
    private static readonly Color CoinFace = new(0.35f, 0.9f, 0.82f);
    private static readonly Color CoinRim = new(0.08f, 0.45f, 0.45f);

    /// <summary>
    /// The entry holds Build as a delegate, so nothing is laid out while the static fields
    /// initialise. Names compare ordinally, so "abilitybutton" does not match.
    /// </summary>
    private static readonly NamedPrefabCatalog<Action<GameObject>> Catalog = new("ability button",
        new Dictionary<string, Action<GameObject>>(StringComparer.Ordinal) { [AbilityButton] = Build },
        static build => new Prefab("Ability Button", build));

    /// <exception cref="ArgumentException">No button has that name.</exception>
    public static Prefab Get(string name) => Catalog.Get(name);

    private static void Build(GameObject root)
    {
        // The group sits on the root, above the card, so it covers the whole button, and the view
        // receives it below.
        var group = root.AddComponent<CanvasGroup>();
        var card = InterfaceBuilder.Panel("Ability Button", root.Transform, CardColor, 18f);
        // The bands down the 176 high card are: icon from 10 to 80, name from 84 to 114, price
        // pill from 126 to 166. That leaves 4 units between icon and name and 12 between name and
        // price.
        InterfaceBuilder.Place(card.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        card.OutlineWidth = 2f;
        card.OutlineColor = new Color(1f, 1f, 1f, 0.25f);
        // The card is both the raycast target and the button's target graphic, so the whole card
        // answers a press, not just the icon.
        card.RaycastTarget = true;
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;

        var icon = InterfaceBuilder.Panel("Ability Icon", card.Transform, IconColor, 14f);
        icon.OutlineWidth = 3f;
        icon.OutlineColor = IconFrame;
        InterfaceBuilder.Place(icon.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(86f, 70f));

        var name = InterfaceBuilder.Label("Ability Name", card.Transform, string.Empty, 22f, TextAnchor.MiddleCenter, Color.White);
        // A long name stays on one line and shrinks from 22 towards 14 instead of wrapping into
        // the price below. Its box is 150 - 12 = 138 wide, 6 units clear of each card edge.
        name.WordWrap = false;
        name.AutoSize = true;
        name.MinFontSize = 14f;
        name.MaxFontSize = 22f;
        InterfaceBuilder.Place(name.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(CardSize.X - 12f, 30f));

        var view = root.AddComponent<AbilityView>();
        view.Button = button;
        view.AbilityNameText = name;
        view.AbilityPriceText = BuildPrice(card.Transform);
        view.KeyHintText = BuildKeyBadge(card.Transform);
        view.CanvasGroup = group;
        // All three silhouettes are built into every button, each inactive, in the order landmine,
        // barricade, turret. The view gets them as a list, so keep the order and the holder names
        // steady when adding one.
        view.Icons = [LandmineIcon(icon.Transform), BarricadeIcon(icon.Transform), TurretIcon(icon.Transform)];
    }

    private static TextLabel BuildPrice(Transform card)
    {
        var size = new Vector2(118f, 40f);
        // A corner radius of half the height, 20 for 40, turns the short ends into half circles.
        var pill = InterfaceBuilder.Panel("Ability Price", card, new Color(0.03f, 0.04f, 0.06f, 0.85f), size.Y * 0.5f);
        InterfaceBuilder.Place(pill.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), size);
        // The coin is 40 - 10 = 30 high, which leaves 5 units above and below to match its 5 unit
        // offset from the left. Its radius of 15 makes the square panel a circle.
        var coinSize = size.Y - 10f;
        var coin = InterfaceBuilder.Panel("Ability Price Coin", pill.Transform, CoinFace, coinSize * 0.5f);
        coin.OutlineWidth = 3f;
        coin.OutlineColor = CoinRim;
        InterfaceBuilder.Place(coin.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(5f, 0f), new Vector2(coinSize, coinSize));

        var value = InterfaceBuilder.Label("Ability Price Value", pill.Transform, "0", 26f, TextAnchor.MiddleRight, Color.White);
        value.WordWrap = false;
        var rect = InterfaceBuilder.Stretch(value.GameObject);
        // The number starts after the coin: 5 + 30 + 4 = 39 from the left, and it ends 12 before
        // the right edge. Of the pill's 118 units, 67 remain for right-aligned digits, so a larger
        // coin narrows the price.
        rect.OffsetMin = new Vector2(5f + coinSize + 4f, 0f);
        rect.OffsetMax = new Vector2(-12f, 0f);
        return value;
    }

    private static TextLabel BuildKeyBadge(Transform card)
    {
        // Starts empty, so the badge shows no key until text is set through the view's
        // KeyHintText.
        var badge = InterfaceBuilder.Label("Ability Key", card, string.Empty, 22f, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.45f));
        badge.WordWrap = false;
        InterfaceBuilder.Place(badge.GameObject, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(6f, -4f), new Vector2(28f, 28f));
        return badge;
    }

    /// <summary>
    /// Each piece is a centre, a size, a colour and a corner radius, with offsets taken from the
    /// middle of the 86 by 70 icon frame. The widest piece here, 64, leaves 11 units on each side.
    /// </summary>
    private static GameObject LandmineIcon(Transform icon) => Icon(icon, "Landmine",
        (new Vector2(0f, -10f), new Vector2(64f, 16f), Silhouette, 8f),
        (new Vector2(0f, 0f), new Vector2(36f, 10f), Silhouette, 5f),
        (new Vector2(0f, 10f), new Vector2(12f, 12f), Glow, 6f),
        (new Vector2(-20f, -10f), new Vector2(8f, 6f), IconFrame, 2f),
        (new Vector2(20f, -10f), new Vector2(8f, 6f), IconFrame, 2f));

    /// <summary>
    /// The three boards are 10 high and 14 apart, so 4 unit gaps show between them. They reach 31
    /// units either side and just cover the posts, whose outer edges are at 30.
    /// </summary>
    private static GameObject BarricadeIcon(Transform icon) => Icon(icon, "Barricade",
        (new Vector2(-26f, 0f), new Vector2(8f, 52f), Silhouette, 2f),
        (new Vector2(26f, 0f), new Vector2(8f, 52f), Silhouette, 2f),
        (new Vector2(0f, 14f), new Vector2(62f, 10f), Wood, 3f),
        (new Vector2(0f, 0f), new Vector2(62f, 10f), Wood, 3f),
        (new Vector2(0f, -14f), new Vector2(62f, 10f), Wood, 3f),
        (new Vector2(0f, 0f), new Vector2(8f, 30f), IconFrame, 2f));

    /// <summary>
    /// The two barrels run from x = 10 to 34 and the head ends at 13, so they overlap it by 3 and
    /// look attached. They are 5 high and 6 apart, which leaves a 1 unit slit between them.
    /// </summary>
    private static GameObject TurretIcon(Transform icon) => Icon(icon, "AutoTurret",
        (new Vector2(0f, -20f), new Vector2(46f, 10f), Silhouette, 4f),
        (new Vector2(0f, -8f), new Vector2(18f, 18f), Silhouette, 3f),
        (new Vector2(-4f, 8f), new Vector2(34f, 18f), Silhouette, 5f),
        (new Vector2(22f, 10f), new Vector2(24f, 5f), Silhouette, 2f),
        (new Vector2(22f, 4f), new Vector2(24f, 5f), Silhouette, 2f),
        (new Vector2(-8f, 8f), new Vector2(8f, 8f), TurretGlow, 4f));

    /// <summary>
    /// Creates one panel per piece in the order listed, so details such as the turret's glow come
    /// after the body they lie on. The holder is stretched over the frame, which makes its centre
    /// the origin of the offsets.
    /// </summary>
    private static GameObject Icon(Transform icon, string name, params (Vector2 Center, Vector2 Size, Color Color, float Radius)[] pieces)
    {
        var holder = UiObject.Create(name, icon);
        InterfaceBuilder.Stretch(holder);
        foreach (var (center, size, color, radius) in pieces)
        {
            var piece = InterfaceBuilder.Panel(name + " Piece", holder.Transform, color, radius);
            InterfaceBuilder.Place(piece.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), center, size);
        }

        // Hidden only once complete, so a fresh button shows an empty frame until one holder is
        // activated.
        holder.SetActive(false);
        return holder;
    }
}
