/*
 * Draws one slot from a presentation and turns a press of its button into Clicked, which carries
 * the view itself so that the window can find its index. Show draws a weapon and hands over to
 * ShowEmpty when the presentation has none, and SetSelected changes only the size of the icon
 * panel. Both OnEnable and the window call EnsureSubscribed, so a flag keeps the button listener
 * from being added twice.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Infrastructure.Services.WeaponServices;
using Game.UI.Weapons;

namespace Game.UI.LobbyScene.WeaponPurchaseShop;

/// <summary>One of the four equipped slots at the top of the purchase shop: the weapon in it, or the slot's type greyed out; pressing it selects the slot.</summary>
public sealed class WeaponEquippedSlotView : Component
{
    public const float DefaultIconPanelSize = 180f;
    public const float SelectedIconPanelSize = 220f;
    public static readonly Color EquippedIconColor = Color.White;

    private RectTransform? _playerWeaponIconPanelRectTransform;
    /// <summary>
    /// True while RaiseClicked is attached to the button. Without it, repeated EnsureSubscribed
    /// calls would make one press raise Clicked several times.
    /// </summary>
    private bool _isSubscribed;

    public event Action<WeaponEquippedSlotView>? Clicked;

    public WeaponType WeaponType { get; internal set; } = WeaponType.Unknown;

    public bool IsConfigured => WeaponType != WeaponType.Unknown && SelectedTypeButton != null;

    internal Button? SelectedTypeButton { get; set; }
    internal WeaponLevelView? WeaponLevel { get; set; }
    internal Image? PlayerWeaponIconPanel { get; set; }
    internal WeaponTypeIconView? WeaponIconImage { get; set; }
    internal TextLabel? NameWeaponText { get; set; }
    internal Color EmptyFrameColor { get; set; } = new(0.55f, 0.55f, 0.55f, 1f);
    internal float EmptyIconAlpha { get; set; } = 0.35f;

    public void EnsureSubscribed()
    {
        // With no button the flag stays false, so a later call can still subscribe once Awake has
        // found one.
        if (_isSubscribed || SelectedTypeButton == null)
            return;
        _isSubscribed = true;
        SelectedTypeButton.OnClick.AddListener(RaiseClicked);
        // This is set only on subscribing, so a type assigned afterwards affects the button at the
        // next subscription. A slot of Unknown type cannot be pressed.
        SelectedTypeButton.Interactable = WeaponType != WeaponType.Unknown;
    }

    public void Unsubscribe()
    {
        if (!_isSubscribed)
            return;
        _isSubscribed = false;
        SelectedTypeButton?.OnClick.RemoveListener(RaiseClicked);
    }

    public void Show(WeaponEquippedSlotPresentation? presentation)
    {
        // The pattern fails for a null presentation as well as for one without a weapon, so both
        // end in ShowEmpty.
        if (presentation is not { WeaponConfig: { } weapon })
        {
            ShowEmpty(presentation);
            return;
        }

        GameObject.SetActive(true);
        WeaponLevel?.SetLevel(weapon.WeaponLevel);
        if (PlayerWeaponIconPanel != null)
            PlayerWeaponIconPanel.OutlineColor = weapon.RarityFrameColor;
        SetName(presentation.DisplayName);
        WeaponIconImage?.ShowType(weapon.WeaponType);
        // Restores full opacity, since an earlier empty state may have left the icon at
        // EmptyIconAlpha or at zero.
        WeaponIconImage?.SetAlpha(EquippedIconColor.A);
    }

    public void ShowEmpty(WeaponEquippedSlotPresentation? presentation)
    {
        GameObject.SetActive(true);
        WeaponLevel?.HideAll();
        if (PlayerWeaponIconPanel != null)
            PlayerWeaponIconPanel.OutlineColor = EmptyFrameColor;
        SetName(presentation?.DisplayName ?? string.Empty);
        if (presentation?.PlaceholderIcon is { } placeholder)
        {
            WeaponIconImage?.ShowType(placeholder);
            WeaponIconImage?.SetAlpha(EmptyIconAlpha);
        }
        else
        {
            // Zero alpha hides the icon without changing its type; the next ShowType and SetAlpha
            // pair brings it back.
            WeaponIconImage?.SetAlpha(0f);
        }
    }

    public void SetSelected(bool isSelected)
    {
        // The rect is cached in Awake. A call before that is dropped and not remembered, so the
        // selection has to be set again later, as each refresh of the shop does.
        if (_playerWeaponIconPanelRectTransform == null)
            return;
        var size = isSelected ? SelectedIconPanelSize : DefaultIconPanelSize;
        _playerWeaponIconPanelRectTransform.SizeDelta = new Vector2(size, size);
    }

    protected override void Awake()
    {
        _playerWeaponIconPanelRectTransform = PlayerWeaponIconPanel?.RectTransform;
        // A button assigned beforehand wins; otherwise the children are searched, inactive ones
        // included.
        SelectedTypeButton ??= GetComponentInChildren<Button>(includeInactive: true);
        // Keeps the label from catching presses meant for the button.
        if (NameWeaponText != null)
            NameWeaponText.RaycastTarget = false;
    }

    protected override void OnEnable() => EnsureSubscribed();

    protected override void OnDisable() => Unsubscribe();

    private void SetName(string displayName)
    {
        if (NameWeaponText != null)
            NameWeaponText.Text = displayName;
    }

    private void RaiseClicked() => Clicked?.Invoke(this);
}
