namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>A weapon's upgrade rules: how many upgrades, how much each improves and what it costs.</summary>
public sealed class WeaponUpgradeData
{
    public const float PercentToMultiplier = 0.01f;
    public const float FireRateRoundMultiplier = 100f;
    public const float MinimumFireRate = 0.01f;
    public const int MinimumIntegerStatIncrease = 1;

    private int _maxUpgradeLevel = 10;
    private float _damageIncreasePercent = 5f;
    private float _fireRateDecreasePercent = 2f;
    private int _softCurrencyPrice = 100;
    private string _iapProductId = string.Empty;
    private string _iapPriceText = "$0.99";

    public int MaxUpgradeLevel => _maxUpgradeLevel;

    public float DamageIncreasePercent => _damageIncreasePercent;

    public float FireRateDecreasePercent => _fireRateDecreasePercent;

    /// <summary>Lobby currency price of one upgrade, the same for every level.</summary>
    public int SoftCurrencyPrice => _softCurrencyPrice;

    public string IAPProductId => _iapProductId;

    public string IAPPriceText => _iapPriceText;
}
