using Engine.Core;
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;

namespace Game.UI.GameScene;

/// <summary>
/// The run's weapon unlock panel: shows one offer, made from the offer template inside the content
/// container, and forwards its presses; hidden while there is nothing to offer.
/// </summary>
public sealed class WeaponPanelView : Component
{
    private WeaponBuyView? _currentBuyView;
    private WeaponLocalizationService? _weaponLocalization;

    /// <summary>Raised when the shown offer is pressed.</summary>
    public event Action? BuyClicked;

    internal GameObject? WeaponPanel { get; set; }
    internal Transform? Content { get; set; }
    internal Prefab? WeaponBuyViewPrefab { get; set; }

    public WeaponBuyView? CurrentBuyView => _currentBuyView;

    public void Construct(WeaponLocalizationService weaponLocalization) => _weaponLocalization = weaponLocalization;

    /// <summary>Offers the weapon, replacing the previous offer; without a weapon, container or template the panel is hidden.</summary>
    public void ShowNextWeapon(WeaponConfig? weaponConfig)
    {
        Clear();
        if (weaponConfig == null || Content is not { GameObject.IsDestroyed: false } || WeaponBuyViewPrefab == null)
        {
            Hide();
            return;
        }

        SetPanelActive(true);
        var item = WeaponBuyViewPrefab.Instantiate(Content);
        item.SetActive(true);
        var buyView = item.GetComponent<WeaponBuyView>()
            ?? throw new InvalidOperationException($"The offer template {WeaponBuyViewPrefab.Name} has no {nameof(WeaponBuyView)}.");
        buyView.Initialize(weaponConfig);
        if (_weaponLocalization != null)
            buyView.SetWeaponName(_weaponLocalization.GetWeaponName(weaponConfig));
        buyView.Clicked += OnBuyViewClicked;
        _currentBuyView = buyView;
    }

    /// <summary>Stops listening to the shown offer and removes it.</summary>
    public void Clear()
    {
        if (_currentBuyView == null)
            return;
        _currentBuyView.Clicked -= OnBuyViewClicked;
        if (!_currentBuyView.IsDestroyed)
        {
            _currentBuyView.GameObject.SetActive(false);
            _currentBuyView.GameObject.Destroy();
        }

        _currentBuyView = null;
    }

    public void Hide()
    {
        Clear();
        SetPanelActive(false);
    }

    private void SetPanelActive(bool active)
    {
        if (WeaponPanel is { IsDestroyed: false })
            WeaponPanel.SetActive(active);
    }

    private void OnBuyViewClicked() => BuyClicked?.Invoke();
}
