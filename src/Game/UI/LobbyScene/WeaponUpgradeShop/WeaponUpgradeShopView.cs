/*
 * Shows and hides the shop panel and switches what is visible between its two tabs. Showing the
 * window passes through ShowTab, so it starts on Weapons whichever tab was open before. While the
 * component is enabled, it turns toggle changes into TabClicked; it does not call ShowTab itself
 * in response, so a subscriber decides what a tab press does.
 */
using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene.WeaponUpgradeShop;

/// <summary>The upgrade shop window: a Weapons tab with a tile per weapon and the selected weapon's card, and an Equipment tab.</summary>
public sealed class WeaponUpgradeShopView : LobbyInteractionView
{
    public event Action<WeaponUpgradeShopTab>? TabClicked;

    public Transform? Content { get; internal set; }
    public Prefab? WeaponUpgradeShopPrefabUI { get; internal set; }
    public WeaponUpgradeShopDetailsView? DetailsView { get; internal set; }
    internal GameObject? WeaponShopPanel { get; set; }
    internal Toggle? WeaponsPanelButton { get; set; }
    internal Toggle? EquipmentPanelButton { get; set; }
    internal ScrollRect? WeaponScrollView { get; set; }
    internal GameObject? EquipmentScrollView { get; set; }

    /// <summary>The hint to pick a weapon, behind the card; part of the Weapons tab.</summary>
    internal GameObject? WeaponPickHint { get; set; }

    public override void Show()
    {
        WeaponShopPanel?.SetActive(true);
        ShowTab(WeaponUpgradeShopTab.Weapons);
    }

    public override void Hide()
    {
        WeaponShopPanel?.SetActive(false);
        DetailsView?.Hide();
    }

    public void ShowTab(WeaponUpgradeShopTab tab)
    {
        WeaponScrollView?.GameObject.SetActive(tab == WeaponUpgradeShopTab.Weapons);
        EquipmentScrollView?.SetActive(tab == WeaponUpgradeShopTab.Equipment);
        WeaponPickHint?.SetActive(tab == WeaponUpgradeShopTab.Weapons);
        // Only leaving for Equipment touches the card. Returning to Weapons brings back the list
        // and the hint, but not the card.
        if (tab == WeaponUpgradeShopTab.Equipment)
            DetailsView?.Hide();
        // The toggle is set here too, so a tab opened from code, as Show does, also looks
        // selected.
        var toggle = tab == WeaponUpgradeShopTab.Weapons ? WeaponsPanelButton : EquipmentPanelButton;
        if (toggle != null)
            toggle.IsOn = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (WeaponsPanelButton != null)
            WeaponsPanelButton.ValueChanged += OnWeaponsToggled;
        if (EquipmentPanelButton != null)
            EquipmentPanelButton.ValueChanged += OnEquipmentToggled;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (WeaponsPanelButton != null)
            WeaponsPanelButton.ValueChanged -= OnWeaponsToggled;
        if (EquipmentPanelButton != null)
            EquipmentPanelButton.ValueChanged -= OnEquipmentToggled;
    }

    private void OnWeaponsToggled(bool isOn)
    {
        // Moving between tabs can turn one toggle off and the other on; ignoring the off change
        // leaves one report, for the tab being entered.
        if (isOn)
            TabClicked?.Invoke(WeaponUpgradeShopTab.Weapons);
    }

    private void OnEquipmentToggled(bool isOn)
    {
        if (isOn)
            TabClicked?.Invoke(WeaponUpgradeShopTab.Equipment);
    }
}
