using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;

namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>
/// Every weapon's upgrade level and the stats it gives, for the whole process. Only the level is
/// stored; the stats are rebuilt from the weapon's base values the first time a weapon is asked for.
/// </summary>
public sealed class WeaponUpgradeProgress
{
    private readonly PlayerCurrencyWallet _currencyWallet;
    private readonly IPlayerProgressSave _progressSave;
    private readonly WeaponUpgradeStatsCalculator _statsCalculator = new();
    private readonly WeaponUpgradeAvailability _availability = new();
    private readonly Dictionary<string, WeaponUpgradeState> _weaponStates = new(StringComparer.Ordinal);

    public WeaponUpgradeProgress(PlayerCurrencyWallet currencyWallet, IPlayerProgressSave progressSave)
    {
        _currencyWallet = currencyWallet;
        _progressSave = progressSave;
    }

    /// <summary>The damage and fire delay at the weapon's level; (0, 0) for a missing weapon or one without an id.</summary>
    public WeaponStats GetCurrentStats(WeaponConfig? weaponConfig) =>
        IsValid(weaponConfig) ? GetOrCreateState(weaponConfig).CurrentStats : new WeaponStats(0f, 0f);

    /// <returns>False, with (0, 0), when the weapon cannot be upgraded any more.</returns>
    public bool TryGetNextStats(WeaponConfig? weaponConfig, out WeaponStats nextStats)
    {
        nextStats = new WeaponStats(0f, 0f);
        if (!IsValid(weaponConfig) || weaponConfig.UpgradeData is not { } upgradeData)
            return false;
        var state = GetOrCreateState(weaponConfig);
        if (!_availability.CanUpgrade(upgradeData, state.Level))
            return false;
        nextStats = _statsCalculator.CalculateNextStats(state.CurrentStats, upgradeData);
        return true;
    }

    public bool TryUpgradeForSoftCurrency(WeaponConfig? weaponConfig)
    {
        if (!TryGetNextStats(weaponConfig, out var nextStats))
            return false;
        if (!_currencyWallet.TrySpend(CurrencyType.LobbySoft, weaponConfig!.UpgradeData!.SoftCurrencyPrice))
            return false;
        ApplyUpgrade(weaponConfig, nextStats);
        return true;
    }

    /// <summary>The alternative purchase: the upgrade is applied without any payment step.</summary>
    public bool TryUpgradeForIAP(WeaponConfig? weaponConfig)
    {
        if (!TryGetNextStats(weaponConfig, out var nextStats))
            return false;
        ApplyUpgrade(weaponConfig!, nextStats);
        return true;
    }

    private static bool IsValid([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] WeaponConfig? weaponConfig) =>
        weaponConfig != null && !string.IsNullOrWhiteSpace(weaponConfig.WeaponId);

    /// <summary>The weapon's level and stats, rebuilt from its stored level on the first request in the process.</summary>
    public WeaponUpgradeState GetOrCreateState(WeaponConfig weaponConfig)
    {
        if (!_weaponStates.TryGetValue(weaponConfig.WeaponId, out var state))
        {
            state = CreateStateFromSave(weaponConfig);
            _weaponStates.Add(weaponConfig.WeaponId, state);
        }

        return state;
    }

    private WeaponUpgradeState CreateStateFromSave(WeaponConfig weaponConfig)
    {
        var baseStats = new WeaponStats(weaponConfig.Damage, weaponConfig.FireRate);
        if (weaponConfig.UpgradeData is not { } upgradeData)
            return new WeaponUpgradeState(baseStats);
        var stats = _statsCalculator.CalculateBaseStats(baseStats);
        var level = Math.Clamp(_progressSave.Load().GetWeaponUpgradeLevel(weaponConfig.WeaponId), 0, Math.Max(0, upgradeData.MaxUpgradeLevel));
        for (var i = 0; i < level; i++)
            stats = _statsCalculator.CalculateNextStats(stats, upgradeData);
        return new WeaponUpgradeState(stats, level);
    }

    private void ApplyUpgrade(WeaponConfig weaponConfig, WeaponStats nextStats)
    {
        var state = GetOrCreateState(weaponConfig);
        state.ApplyUpgrade(nextStats);
        SaveUpgradeState(weaponConfig, state);
    }

    private void SaveUpgradeState(WeaponConfig weaponConfig, WeaponUpgradeState state)
    {
        var data = _progressSave.Load();
        data.SetWeaponUpgradeLevel(weaponConfig.WeaponId, state.Level);
        _progressSave.Save(data);
    }
}
