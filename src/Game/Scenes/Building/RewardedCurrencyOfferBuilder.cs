/*
 * Builds the lobby's rewarded-advertisement button as one small object tree and returns the view
 * that holds its parts. Build hangs a root from the parent's top right corner, puts the button at
 * its top and the caption at its foot, then fills the button with the tag, the coin and the reward
 * text. The view goes on the root last, once the parts it refers to exist. No click handler is
 * attached here; the button is reached through the view.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Localization;
using Game.UI.Advertisement;

namespace Game.Scenes.Building;

/// <summary>The lobby's free-coins button at the foot of the right-hand column of buttons: an advertisement tag, a gold coin and the reward, with a caption.</summary>
public static class RewardedCurrencyOfferBuilder
{
    public const string CaptionKey = "advertisement.reward.offer";

    private static readonly Vector2 Size = new(260f, 80f);
    private static readonly Color Gold = new(1f, 0.8f, 0.22f);

    public static RewardedCurrencyOfferView Build(Transform parent)
    {
        var root = UiObject.Create("Rewarded Currency Offer", parent);
        // The 40 units added to the height hold the caption: 80 for the button, 36 for the caption
        // and a gap of 4 make 120.
        InterfaceBuilder.Place(root, Vector2.One, Vector2.One, new Vector2(-32f, -648f), new Vector2(Size.X, Size.Y + 40f));

        var (button, reward) = InterfaceBuilder.TextButton("Rewarded Currency Offer Button", root.Transform, "+100", new Color(0.05f, 0.07f, 0.1f, 0.75f),
            new TextButtonLook(36f, Size.Y * 0.5f) { OutlineColor = Gold });
        InterfaceBuilder.Place(button.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, Size);
        reward.Alignment = TextAnchor.MiddleRight;
        reward.RectTransform.OffsetMax = new Vector2(-22f, 0f);

        var tag = InterfaceBuilder.Panel("Rewarded Currency Offer Tag", button.Transform, Gold, 8f);
        // From the button's left edge the tag covers 14 to 66 and the coin below covers 76 to 120,
        // so a wider tag means moving the coin too.
        InterfaceBuilder.Place(tag.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(52f, 34f));
        var tagText = InterfaceBuilder.Label("Rewarded Currency Offer Tag Text", tag.Transform, "AD", 22f, TextAnchor.MiddleCenter, new Color(0.25f, 0.12f, 0.05f));
        tagText.WordWrap = false;
        tagText.OutlineWidth = 0f;
        InterfaceBuilder.Stretch(tagText.GameObject);
        var coin = CurrencyBadgeBuilder.Coin("Rewarded Currency Offer Coin", button.Transform, CurrencyType.LobbySoft, 44f, 5f);
        InterfaceBuilder.Place(coin.GameObject, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(76f, 0f), new Vector2(44f, 44f));

        var caption = InterfaceBuilder.Label("Rewarded Currency Offer Caption", root.Transform, string.Empty, 24f, TextAnchor.MiddleCenter, Color.White);
        caption.WordWrap = false;
        caption.GameObject.AddComponent<LocalizationText>().Key = CaptionKey;
        // The caption is 30 units wider than the button on each side, which still leaves it 2
        // units inside the parent's right edge.
        InterfaceBuilder.Place(caption.GameObject, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Size.X + 60f, 36f));

        var view = root.AddComponent<RewardedCurrencyOfferView>();
        view.Root = root;
        view.Button = button;
        view.RewardText = reward;
        return view;
    }
}
