using Engine.UI;
using Game.Infrastructure.DI;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.UI.GameScene;

namespace Game.Autoplay;

/// <summary>
/// The built-in player's ability shopping: taps the button of the ability it has bought least
/// whenever the run currency covers its price with the next weapon's price to spare, laying mines
/// when an enemy is coming for it and building barricades and turrets while none is close. A tap
/// away from a spawn grid places nothing and costs nothing, so it simply tries again a little later.
/// </summary>
public sealed class AutoplayAbilityBuyer
{
    private const float RetryDelay = 0.5f;
    private const float DelayAfterPurchase = 2.5f;
    private const float MineLayingMinEnemyDistance = 4f;
    private const float MineLayingMaxEnemyDistance = 14f;
    private const float BuildingMinEnemyDistance = 7f;

    private readonly GameSceneInitializer _initializer;
    private readonly AbilityRunPriceService _prices;
    private readonly IStaticDataService _staticData;
    private readonly PlayerCurrencyWallet _wallet;
    private readonly GameWeaponPurchasePresenter _weaponPurchase;
    private readonly AutoplayRunStats _stats;
    private readonly List<AbilityView> _views = new();
    private double _nextAttemptTime;

    private AutoplayAbilityBuyer(GameSceneInitializer initializer, AbilityRunPriceService prices, IStaticDataService staticData,
        PlayerCurrencyWallet wallet, GameWeaponPurchasePresenter weaponPurchase, AutoplayRunStats stats)
    {
        _initializer = initializer;
        _prices = prices;
        _staticData = staticData;
        _wallet = wallet;
        _weaponPurchase = weaponPurchase;
        _stats = stats;
    }

    public static AutoplayAbilityBuyer? TryCreate(Scope scope, AutoplayRunStats stats) =>
        scope.TryResolve<GameSceneInitializer>(out var initializer) && scope.TryResolve<AbilityRunPriceService>(out var prices)
        && scope.TryResolve<IStaticDataService>(out var staticData) && scope.TryResolve<PlayerCurrencyWallet>(out var wallet)
        && scope.TryResolve<GameWeaponPurchasePresenter>(out var weaponPurchase)
            ? new AutoplayAbilityBuyer(initializer, prices, staticData, wallet, weaponPurchase, stats)
            : null;

    /// <param name="nearestEnemyDistance">How far the nearest enemy is; infinity without one.</param>
    public void BuyWhenAffordable(double time, float nearestEnemyDistance)
    {
        if (time < _nextAttemptTime)
            return;
        _nextAttemptTime = time + RetryDelay;
        if (_views.Count == 0 && _initializer.AbilityPanel is { IsDestroyed: false } panel)
            panel.AbilityViewContainer.GameObject.GetComponentsInChildren(_views);

        var reserve = _weaponPurchase.GetNextWeaponConfig()?.GameSoftCurrencyPrice ?? 0;
        var choice = ChooseLeastBought(nearestEnemyDistance);
        if (choice == null)
            return;
        var config = _staticData.GetPlayerAbility(choice.AbilityType);
        var price = _prices.GetCurrentPrice(config);
        if (!_wallet.HasEnough(CurrencyType.GameRunSoft, price + reserve))
            return;
        var button = choice.GetComponentInChildren<Button>();
        if (button is not { IsActiveAndEnabled: true } || !button.IsInteractable())
            return;

        var balanceBefore = _wallet.GetBalance(CurrencyType.GameRunSoft);
        button.OnClick.Invoke();
        if (_wallet.GetBalance(CurrencyType.GameRunSoft) >= balanceBefore)
            return;
        _stats.AddAbilityBought(choice.AbilityType);
        _nextAttemptTime = time + DelayAfterPurchase;
    }

    private AbilityView? ChooseLeastBought(float nearestEnemyDistance)
    {
        AbilityView? choice = null;
        foreach (var view in _views)
        {
            if (view is { IsDestroyed: false } && IsTimely(view.AbilityType, nearestEnemyDistance)
                && (choice == null || _stats.AbilitiesBought(view.AbilityType) < _stats.AbilitiesBought(choice.AbilityType)))
                choice = view;
        }

        return choice;
    }

    /// <summary>A mine pays off under an enemy's feet; a barricade or turret needs a moment to be of use.</summary>
    private static bool IsTimely(AbilityType abilityType, float nearestEnemyDistance) => abilityType == AbilityType.Landmine
        ? nearestEnemyDistance is >= MineLayingMinEnemyDistance and <= MineLayingMaxEnemyDistance
        : nearestEnemyDistance >= BuildingMinEnemyDistance;
}
