namespace Game.Infrastructure.Services.AbilityServices;

/// <summary>The price of an ability after some uses in a run: the base price plus the rise per use, never below 0.</summary>
public sealed class AbilityRunPriceCalculator
{
    public int CalculatePrice(AbilityConfig? abilityConfig, int usedCount)
    {
        if (abilityConfig == null)
            return 0;
        return Math.Max(0, Math.Max(0, abilityConfig.Price) + Math.Max(0, usedCount) * abilityConfig.PriceIncreasePerUse);
    }
}
