/*
 * Builds the death screen as a veil with a card on it and returns a DeathCanvasView wired to the
 * texts and buttons. Build stacks the texts down from the card's top edge and the two buttons up
 * from its bottom edge, using small helpers that share the same anchoring. Fixed captions get a
 * localization key, while the title, wave, countdown and balance are handed to the view as labels.
 * The gamepad scope and the view both sit on the veil object, which is also the view's Root.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Localization;
using Game.UI.GameScene;

namespace Game.Scenes.Building;

/// <summary>
/// The death screen over the whole run screen: a dark red veil that catches the pointer, and a card
/// with the title, the wave reached, the run currency beside its coin, the return countdown, and the
/// revive button (green, for a rewarded advertisement) above the return button. On a gamepad the
/// focus starts on the revive button and B returns.
/// </summary>
public static class DeathScreenBuilder
{
    /// <summary>
    /// These are lookup keys for LocalizationText, not text to display.
    /// </summary>
    public const string CurrencyCaptionKey = "game.death.currency";
    public const string ReturnInKey = "game.death.return_in";
    public const string ReviveKey = "game.death.revive";
    public const string ReviveHintKey = "game.death.revive.hint";
    public const string ReturnKey = "game.death.return";

    // The screen comes up in the middle of a fight: a press meant for an ability must not return home or spend the revive.
    private const float PadInputDelay = 0.75f;

    /// <summary>
    /// Every offset below is worked out by hand against this height: the countdown ends 490 units
    /// below the top and the revive button starts 268 above the bottom, which leaves 62 of the 820
    /// free between them.
    /// </summary>
    private static readonly Vector2 CardSize = new(820f, 820f);
    private static readonly Vector2 WideButtonSize = new(600f, 120f);
    private static readonly Color Veil = new(0.12f, 0.01f, 0.03f, 0.72f);
    private static readonly Color CardColor = new(0.06f, 0.07f, 0.1f, 0.94f);
    private static readonly Color Blood = new(1f, 0.38f, 0.34f);
    private static readonly Color Muted = new(0.78f, 0.8f, 0.86f);

    public static DeathCanvasView Build(Transform parent)
    {
        var veil = InterfaceBuilder.Panel("Death Screen", parent, Veil, 0f);
        // Panel switches raycasts off, so this must come after it for the veil to catch the
        // pointer.
        veil.RaycastTarget = true;
        InterfaceBuilder.Stretch(veil.GameObject);

        var card = InterfaceBuilder.Panel("Death Card", veil.Transform, CardColor, 32f);
        card.OutlineWidth = 4f;
        // The title's red at lower opacity, so changing Blood recolours both.
        card.OutlineColor = new Color(Blood.R, Blood.G, Blood.B, 0.6f);
        InterfaceBuilder.Place(card.GameObject, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);

        // Title and wave carry no localization key here; the view receives both labels below.
        var title = Text("Death Title", card.Transform, 88f, Blood, new Vector2(0f, -40f), 110f);
        var wave = Text("Death Wave Reached", card.Transform, 36f, Muted, new Vector2(0f, -150f), 50f);

        Caption("Death Currency Caption", card.Transform, CurrencyCaptionKey, new Vector2(0f, -225f));
        var currency = BuildCurrency(card.Transform, new Vector2(0f, -270f));

        Caption("Death Return Caption", card.Transform, ReturnInKey, new Vector2(0f, -370f));
        var returnTime = Text(SceneObjectNames.DeathReturnTime, card.Transform, 64f, Color.White, new Vector2(0f, -410f), 80f);

        var revive = BuildRevive(card.Transform);
        // The caption label is discarded because its key is already attached and nothing else here
        // adjusts it.
        var (back, _) = InterfaceBuilder.TextButton("Death Return Button", card.Transform, string.Empty, new Color(0.22f, 0.26f, 0.34f, 1f),
            new TextButtonLook(36f, 40f), ReturnKey);
        // Spans 40 to 124 units above the card's bottom; the revive button starts at 148, leaving
        // a gap of 24. Changing this height means moving that button too.
        InterfaceBuilder.Place(back.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(WideButtonSize.X, 84f));

        // Placed on the veil, above both buttons in the hierarchy, and set up only once the two
        // exist.
        var navigation = veil.GameObject.AddComponent<GamepadNavigationScope>();
        navigation.DefaultSelectable = revive;
        navigation.CancelButton = back;
        navigation.InputDelay = PadInputDelay;

        var view = veil.GameObject.AddComponent<DeathCanvasView>();
        view.Root = veil.GameObject;
        view.ReturnButton = back;
        view.ReviveButton = revive;
        view.CurrencyValueText = currency;
        view.ReturnTimeText = returnTime;
        view.AllDeathText = title;
        view.MaxWavesReachedText = wave;
        return view;
    }

    /// <summary>
    /// Makes the two-line revive button: the main caption above, a smaller hint along the bottom
    /// edge.
    /// </summary>
    private static Button BuildRevive(Transform card)
    {
        var (revive, caption) = InterfaceBuilder.TextButton("Death Revive Button", card, string.Empty, new Color(0.16f, 0.62f, 0.3f, 1f),
            new TextButtonLook(44f, 44f), ReviveKey);
        InterfaceBuilder.Place(revive.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 148f), WideButtonSize);
        // TextButton has already stretched the caption with the look's padding. Raising its lower
        // edge to 34 shifts the centred text upwards and makes room for the hint, which sits 12
        // units above the button's bottom.
        var captionRect = caption.RectTransform;
        captionRect.OffsetMin = new Vector2(0f, 34f);

        var hint = InterfaceBuilder.Label("Death Revive Hint", revive.Transform, string.Empty, 26f, TextAnchor.MiddleCenter, new Color(0.86f, 1f, 0.88f));
        hint.WordWrap = false;
        hint.GameObject.AddComponent<LocalizationText>().Key = ReviveHintKey;
        InterfaceBuilder.Place(hint.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(WideButtonSize.X, 36f));
        return revive;
    }

    /// <summary>
    /// Lays coin and amount out in a 400-unit row centred on the card and returns the amount label
    /// for the view to fill. The coin covers 100 to 156 from the row's left and the amount starts
    /// at 176, so longer numbers grow to the right while the coin stays put.
    /// </summary>
    private static TextLabel BuildCurrency(Transform card, Vector2 position)
    {
        var row = UiObject.Create("Death Currency", card);
        InterfaceBuilder.Place(row, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), position, new Vector2(400f, 80f));
        var coin = CurrencyBadgeBuilder.Coin("Death Currency Coin", row.Transform, CurrencyType.GameRunSoft, 56f, 6f);
        InterfaceBuilder.Place(coin.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(56f, 56f));
        var value = InterfaceBuilder.Label(SceneObjectNames.DeathCurrencyValue, row.Transform, "0", 64f, TextAnchor.MiddleLeft, Color.White);
        value.WordWrap = false;
        InterfaceBuilder.Place(value.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(176f, 0f), new Vector2(220f, 80f));
        return value;
    }

    /// <summary>
    /// A muted text line whose content comes from its localization key, so no reference to it is
    /// kept.
    /// </summary>
    private static void Caption(string name, Transform card, string key, Vector2 position)
    {
        var caption = Text(name, card, 30f, Muted, position, 44f);
        caption.GameObject.AddComponent<LocalizationText>().Key = key;
    }

    /// <summary>
    /// Creates a single centred line hung from the card's top edge. Position is the offset of the
    /// line's own top, so a negative Y moves it down: -150 with height 50 covers 150 to 200 below
    /// the edge. The width, 820 - 60 = 760, leaves 30 units on each side.
    /// </summary>
    private static TextLabel Text(string name, Transform card, float fontSize, Color color, Vector2 position, float height)
    {
        var label = InterfaceBuilder.Label(name, card, string.Empty, fontSize, TextAnchor.MiddleCenter, color);
        label.WordWrap = false;
        InterfaceBuilder.Place(label.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), position, new Vector2(CardSize.X - 60f, height));
        return label;
    }
}
