/*
 * Keeps use counts per ability type in memory: GetCurrentPrice hands the stored count to the
 * calculator, and Reset drops them all, which brings prices back to the base.
 */
namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>Counts the successful uses of each ability in this run, which raise its price.</summary>
public sealed class AbilityRunPriceService
{
    private readonly AbilityRunPriceCalculator _calculator;
    private readonly Dictionary<AbilityType, int> _usedCounts = new();

    public AbilityRunPriceService(AbilityRunPriceCalculator calculator)
    {
        _calculator = calculator;
    }

    public int GetCurrentPrice(AbilityConfig? abilityConfig) =>
        abilityConfig == null ? 0 : _calculator.CalculatePrice(abilityConfig, _usedCounts.GetValueOrDefault(abilityConfig.AbilityType));

    /// <summary>
    /// A type without an entry reads as 0, so its first use stores 1.
    /// </summary>
    public void RegisterSuccessfulUse(AbilityType abilityType) =>
        _usedCounts[abilityType] = _usedCounts.GetValueOrDefault(abilityType) + 1;

    public void Reset() => _usedCounts.Clear();
}
