/*
 * Holds the window's references and stands between the slot views and the presenter. A press on a
 * slot becomes SlotSelected with index and type, and Show raises Shown so that the presenter
 * redraws; drawing calls come back through ShowEquippedWeapons and SelectSlot. The position in
 * EquippedSlotViews is the slot index throughout, and null entries are skipped.
 */
using Engine.Core;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.UI.LobbyScene.WeaponPurchaseShop;

/// <summary>
/// The purchase shop window: the four equipped slots on top (one selected), and below them the owned
/// weapons of the selected slot's type (press to equip) and those still for sale.
/// </summary>
public sealed class WeaponPurchaseShopView : LobbyInteractionView
{
    /// <summary>Raised with the slot's index and type when a slot is pressed.</summary>
    public event Action<int, WeaponType>? SlotSelected;

    public event Action? Shown;

    public Transform? PurchaseWeaponContent { get; internal set; }
    public Prefab? PurchasedWeaponSlotPrefab { get; internal set; }
    public Transform? ContentNotOwnedWeapons { get; internal set; }
    public Prefab? NotOwnedWeaponSlotPrefab { get; internal set; }
    internal GameObject? WeaponShopMenu { get; set; }
    internal WeaponEquippedSlotView?[] EquippedSlotViews { get; set; } = [];
    internal GameObject? NotOwnedWeaponPanel { get; set; }

    public override void Show()
    {
        WeaponShopMenu?.SetActive(true);
        // The slots are subscribed and the menu is active before Shown is raised, so its listeners
        // redraw a window that is ready.
        foreach (var slot in EquippedSlotViews)
            slot?.EnsureSubscribed();
        Shown?.Invoke();
    }

    public override void Hide() => WeaponShopMenu?.SetActive(false);

    public bool TryGetSlotType(int slotIndex, out WeaponType weaponType)
    {
        weaponType = WeaponType.Unknown;
        // An index out of range, a null entry and a slot of Unknown type all give false with
        // Unknown.
        if (slotIndex < 0 || slotIndex >= EquippedSlotViews.Length || EquippedSlotViews[slotIndex] is not { } slot)
            return false;
        weaponType = slot.WeaponType;
        return weaponType != WeaponType.Unknown;
    }

    public void ShowEquippedWeapons(IReadOnlyList<WeaponEquippedSlotPresentation> equippedWeapons)
    {
        for (var i = 0; i < EquippedSlotViews.Length; i++)
        {
            if (EquippedSlotViews[i] is not { } slot)
                continue;
            // Slots beyond the given list are emptied instead of keeping old content. With four
            // views and three entries, the view at index 3 gets no label and no icon.
            if (i < equippedWeapons.Count)
                slot.Show(equippedWeapons[i]);
            else
                slot.ShowEmpty(null);
        }
    }

    public void SelectSlot(int selectedSlotIndex)
    {
        // Every slot is resized, so the former selection shrinks back; an index that matches no
        // slot leaves them all at the default size.
        for (var i = 0; i < EquippedSlotViews.Length; i++)
            EquippedSlotViews[i]?.SetSelected(i == selectedSlotIndex);
    }

    public void SetNotOwnedPanelVisible(bool isVisible) => NotOwnedWeaponPanel?.SetActive(isVisible);

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var slot in EquippedSlotViews)
        {
            if (slot == null)
                continue;
            // This does nothing if the slot has already subscribed itself. Clicked has no such
            // guard, so the handler added next relies on OnDisable removing it again.
            slot.EnsureSubscribed();
            slot.Clicked += OnSlotClicked;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var slot in EquippedSlotViews)
        {
            if (slot == null)
                continue;
            slot.Clicked -= OnSlotClicked;
            slot.Unsubscribe();
        }
    }

    private void OnSlotClicked(WeaponEquippedSlotView slot)
    {
        // A slot that is not in the array gives -1, and its press is ignored.
        var index = Array.IndexOf(EquippedSlotViews, slot);
        if (index >= 0)
            SlotSelected?.Invoke(index, slot.WeaponType);
    }
}
