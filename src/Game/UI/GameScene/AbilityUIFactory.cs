/*
 * Builds the ability row in one call to Create: it registers the three strategies, then walks the
 * strategies the service lists and makes a view and a presenter for each. The position in that
 * list decides the key, the gamepad button and the place in the row. The presenters are returned
 * inactive, so a button reacts to clicks and shows its name and price only after Activate has been
 * called on its presenter.
 */
using System.Globalization;
using Engine.Input;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.AbilityServices.Strategies;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Localization;
using Game.Platform.Kelvara;

namespace Game.UI.GameScene;

/// <summary>
/// Fills the ability service with the landmine, barricade and turret strategies, in that order, and
/// makes a button from each ability's template under the panel, with keys 1, 2, 3 on the desktop
/// and the gamepad's X, B and left bumper (the right bumper takes the offered weapon).
/// </summary>
public sealed class AbilityUIFactory : IAbilityUIFactory
{
    /// <summary>
    /// Indexed by position in the row, not by ability type, so reordering the strategies moves the
    /// buttons to other abilities.
    /// </summary>
    private static readonly GamepadButton[] PadButtons = [GamepadButton.X, GamepadButton.B, GamepadButton.LeftBumper];

    private readonly ILandmineStrategyFactory _landmineStrategyFactory;
    private readonly IBarricadeStrategyFactory _barricadeStrategyFactory;
    private readonly IAutoTurretStrategyFactory _autoTurretStrategyFactory;
    private readonly IAbilityService _abilityService;
    private readonly AbilityPurchaseUse _abilityPurchaseUse;
    private readonly AbilityRunPriceService _priceService;
    private readonly IStaticDataService _staticDataService;
    private readonly ILocalizationService _localizationService;
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly AbilityPurchaseGate _purchaseGate;

    public AbilityUIFactory(ILandmineStrategyFactory landmineStrategyFactory, IBarricadeStrategyFactory barricadeStrategyFactory,
        IAutoTurretStrategyFactory autoTurretStrategyFactory, IAbilityService abilityService, AbilityPurchaseUse abilityPurchaseUse,
        AbilityRunPriceService priceService, IStaticDataService staticDataService, ILocalizationService localizationService,
        PlayerCurrencyWallet currencyWallet, AbilityPurchaseGate purchaseGate)
    {
        _landmineStrategyFactory = landmineStrategyFactory;
        _barricadeStrategyFactory = barricadeStrategyFactory;
        _autoTurretStrategyFactory = autoTurretStrategyFactory;
        _abilityService = abilityService;
        _abilityPurchaseUse = abilityPurchaseUse;
        _priceService = priceService;
        _staticDataService = staticDataService;
        _localizationService = localizationService;
        _currencyWallet = currencyWallet;
        _purchaseGate = purchaseGate;
    }

    public IReadOnlyList<AbilityPresenter> Create(AbilityPanel abilityPanel)
    {
        ArgumentNullException.ThrowIfNull(abilityPanel);
        _abilityService.AddAbilityStrategy(_landmineStrategyFactory.Create());
        _abilityService.AddAbilityStrategy(_barricadeStrategyFactory.Create());
        _abilityService.AddAbilityStrategy(_autoTurretStrategyFactory.Create());

        // The panel's own transform when no container is set, so the buttons always have a parent.
        var container = abilityPanel.AbilityViewContainer;
        var presenters = new List<AbilityPresenter>(_abilityService.AbilityStrategiesCount);
        foreach (var strategy in _abilityService.AbilityStrategies)
        {
            var config = _staticDataService.GetPlayerAbility(strategy.AbilityType);
            // A missing template, or a template without a view, stops the set-up with an exception
            // instead of leaving a gap that would shift the keys of the later abilities.
            var template = config.AbilityViewPrefab
                ?? throw new InvalidOperationException($"Ability type {strategy.AbilityType} has no button template.");
            var view = template.Instantiate(container).GetComponent<AbilityView>()
                ?? throw new InvalidOperationException($"The button template {template.Name} has no {nameof(AbilityView)}.");
            // Count is read before this presenter is added, so the first ability gets 1, the
            // second 2 and the third 3.
            var number = presenters.Count + 1;
            // A null key hides the hint and keeps the view from polling the keyboard.
            if (KelvaraSDK.Device.IsMobile)
                view.SetHotKey(null, string.Empty);
            else
                view.SetHotKey(Key.Alpha0 + number, number.ToString(CultureInfo.InvariantCulture));
            // Set on mobile devices as well. Positions 0, 1 and 2 take X, B and the left bumper; a
            // fourth ability would get null and so no gamepad button.
            view.PadButton = presenters.Count < PadButtons.Length ? PadButtons[presenters.Count] : null;
            presenters.Add(new AbilityPresenter(_abilityPurchaseUse, _priceService, view, config, _localizationService, _currencyWallet, _purchaseGate));
        }

        // Has to come after the loop, because each place depends on the final number of children:
        // at the default spacing of 170, three buttons stand at -170, 0 and 170.
        abilityPanel.ArrangeButtons();
        return presenters;
    }
}
