using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene.CustomizationShop;

/// <summary>The customization shop window: Skins, Faces and Items tabs over one grid of skin tiles.</summary>
public sealed class CustomizationShopView : LobbyInteractionView
{
    private bool _isShowingTab;

    public event Action<CustomizationShopTab>? TabClicked;

    public Transform? CastomizationContent { get; internal set; }
    public Prefab? SkinUIPrefab { get; internal set; }
    internal GameObject? CastomizationShopMenu { get; set; }
    internal Toggle? SkinsMenuButton { get; set; }
    internal Toggle? FacesMenuButton { get; set; }
    internal Toggle? ItemsMenuButton { get; set; }
    internal ScrollRect? ScrollView { get; set; }

    /// <summary>The lobby balance the prices are paid from; the run's own balance badge shows another currency.</summary>
    internal TextLabel? BalanceText { get; set; }

    public override void Show()
    {
        CastomizationShopMenu?.SetActive(true);
        ShowTab(CustomizationShopTab.Skins);
    }

    public override void Hide() => CastomizationShopMenu?.SetActive(false);

    public void ShowBalance(int balance)
    {
        if (BalanceText != null)
            BalanceText.Text = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Lights the tab's toggle (the others go out), starts its list from the top and announces the tab.</summary>
    public void ShowTab(CustomizationShopTab tab)
    {
        if (_isShowingTab)
            return;
        _isShowingTab = true;
        var toggle = ToggleOf(tab);
        if (toggle != null)
            toggle.IsOn = true;
        ScrollView?.ResetPosition();
        _isShowingTab = false;
        TabClicked?.Invoke(tab);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(SkinsMenuButton, OnSkinsToggled, true);
        Listen(FacesMenuButton, OnFacesToggled, true);
        Listen(ItemsMenuButton, OnItemsToggled, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Listen(SkinsMenuButton, OnSkinsToggled, false);
        Listen(FacesMenuButton, OnFacesToggled, false);
        Listen(ItemsMenuButton, OnItemsToggled, false);
    }

    private static void Listen(Toggle? toggle, Action<bool> handler, bool subscribe)
    {
        if (toggle == null)
            return;
        if (subscribe)
            toggle.ValueChanged += handler;
        else
            toggle.ValueChanged -= handler;
    }

    private Toggle? ToggleOf(CustomizationShopTab tab) => tab switch
    {
        CustomizationShopTab.Skins => SkinsMenuButton,
        CustomizationShopTab.Faces => FacesMenuButton,
        _ => ItemsMenuButton,
    };

    private void OnSkinsToggled(bool isOn) => OnToggled(isOn, CustomizationShopTab.Skins);

    private void OnFacesToggled(bool isOn) => OnToggled(isOn, CustomizationShopTab.Faces);

    private void OnItemsToggled(bool isOn) => OnToggled(isOn, CustomizationShopTab.Items);

    /// <summary>A tab pressed by the player; a toggle turned on by <see cref="ShowTab"/> itself is already being shown.</summary>
    private void OnToggled(bool isOn, CustomizationShopTab tab)
    {
        if (isOn)
            ShowTab(tab);
    }
}
