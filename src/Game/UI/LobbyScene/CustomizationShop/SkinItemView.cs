/*
 * Fills one shop tile from a skin config and a presentation state, and turns clicks on its two
 * buttons into events that carry that config. Initialize stores the config before anything else,
 * because the icon colouring and both click handlers read it back from SkinConfig. The widget
 * properties may be null, and each use checks for that. Button listeners exist only between
 * OnEnable and OnDisable, so a button assigned after enabling stays silent until the next enable.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.CustomizationServices;

namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>One skin's tile: its swatch (or the accessory's picture), its price, and a buy button, a select button or the selected marker.</summary>
public sealed class SkinItemView : Component
{
    /// <summary>Accessories are drawn on a dark swatch, in the skin's colour.</summary>
    private static readonly Engine.Rendering.Color ItemBackdrop = new(0.06f, 0.08f, 0.11f, 1f);

    public event Action<PlayerSkinConfig>? BuyClicked;

    public event Action<PlayerSkinConfig>? SelectClicked;

    public PlayerSkinConfig? SkinConfig { get; private set; }

    internal Image? SkinIconImage { get; set; }
    internal SkinItemIconView? ItemIcon { get; set; }
    internal Image? Frame { get; set; }
    internal Button? BuyButton { get; set; }
    internal Button? SelectButton { get; set; }
    internal TextLabel? PriceValueText { get; set; }
    internal GameObject? SelectedMarker { get; set; }
    internal TextLabel? BuyText { get; set; }
    internal TextLabel? SelectText { get; set; }
    internal TextLabel? SelectedText { get; set; }

    /// <summary>The captions in the interface language; tiles are made while the game runs, after the scene's texts were set up.</summary>
    public void SetTexts(SkinItemTexts texts)
    {
        SetText(BuyText, texts.Buy);
        SetText(SelectText, texts.Select);
        SetText(SelectedText, texts.Selected);
    }

    public void Initialize(PlayerSkinConfig? skinConfig, SkinItemPresentationState state)
    {
        SkinConfig = skinConfig;
        // A null config still replaces the stored one, so clicks raise nothing from then on, while
        // the visuals keep what they last showed.
        if (skinConfig == null)
            return;
        // Reads SkinConfig rather than a parameter, so it has to come after the assignment above.
        ApplyIconState(state.IsIconVisible);
        if (Frame != null)
            Frame.OutlineColor = SkinRarityFrameColors.For(skinConfig.Rarity);
        if (PriceValueText != null)
            PriceValueText.Text = skinConfig.Price.ToString(CultureInfo.InvariantCulture);
        BuyButton?.GameObject.SetActive(state.IsBuyVisible);
        SelectButton?.GameObject.SetActive(state.IsSelectVisible);
        SelectedMarker?.SetActive(state.IsSelectedMarkerVisible);
    }

    /// <summary>Rests the buy button while the balance does not cover the price.</summary>
    public void SetBuyInteractable(bool isInteractable)
    {
        if (BuyButton != null)
            BuyButton.Interactable = isInteractable;
    }

    protected override void OnEnable()
    {
        BuyButton?.OnClick.AddListener(RaiseBuyClicked);
        SelectButton?.OnClick.AddListener(RaiseSelectClicked);
    }

    protected override void OnDisable()
    {
        BuyButton?.OnClick.RemoveListener(RaiseBuyClicked);
        SelectButton?.OnClick.RemoveListener(RaiseSelectClicked);
    }

    private void ApplyIconState(bool isIconVisible)
    {
        if (SkinIconImage == null || SkinConfig == null)
            return;
        SkinIconImage.Enabled = isIconVisible;
        var isItem = SkinConfig.Category == PlayerSkinCategory.Item;
        // An Item skin gets the dark backdrop here and its own colour goes to the icon view below;
        // a skin of another category paints the swatch itself with that colour.
        SkinIconImage.Color = isItem ? ItemBackdrop : SkinConfig.Icon;
        // Runs for each category, so a tile that is initialized again also updates its icon view.
        // The object id is passed only when the skin is an Item and its icon is visible.
        ItemIcon?.Show(isItem && isIconVisible ? SkinConfig.ItemObjectId : string.Empty, SkinConfig.Icon);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    private void RaiseBuyClicked()
    {
        if (SkinConfig != null)
            BuyClicked?.Invoke(SkinConfig);
    }

    private void RaiseSelectClicked()
    {
        if (SkinConfig != null)
            SelectClicked?.Invoke(SkinConfig);
    }
}
