/*
 * Checks the price arithmetic of AbilityRunPriceCalculator on its own, then
 * AbilityRunPriceService, which feeds that calculator a use count kept per ability type. Config
 * builds the configurations for both through AbilityConfigJson.Load.
 */
using Game.Infrastructure.Services.AbilityServices;
using Game.Tests.Abilities.Support;

namespace Game.Tests.Infrastructure.Services.AbilityServices;

public sealed class AbilityRunPriceCalculatorTests
{
    /// <summary>
    /// A negative base counts as zero before the rise is added: -20 with 10 per use gives 20 after
    /// two uses, not 0. A negative use count is taken as zero, and a falling price stops at zero:
    /// 30 - 20 * 5 = -70 gives 0.
    /// </summary>
    [Theory]
    [InlineData(50, 25, 0, 50)]
    [InlineData(50, 25, 1, 75)]
    [InlineData(50, 25, 2, 100)]
    [InlineData(50, 25, -3, 50)]
    [InlineData(-20, 10, 0, 0)]
    [InlineData(-20, 10, 2, 20)]
    [InlineData(30, -20, 1, 10)]
    [InlineData(30, -20, 5, 0)]
    public void ThePriceIsTheBasePlusTheRisePerUseNeverBelowZero(int price, int increase, int usedCount, int expected)
    {
        Assert.Equal(expected, new AbilityRunPriceCalculator().CalculatePrice(Config(price, increase), usedCount));
    }

    [Fact]
    public void AMissingConfigurationCostsNothing() => Assert.Equal(0, new AbilityRunPriceCalculator().CalculatePrice(null, 3));

    [Fact]
    public void ThePriceServiceCountsUsesPerTypeUntilReset()
    {
        var service = new AbilityRunPriceService(new AbilityRunPriceCalculator());
        var mine = Config(25, 10, AbilityType.Landmine);
        var turret = Config(100, 50, AbilityType.AutoTurret);

        service.RegisterSuccessfulUse(AbilityType.Landmine);
        service.RegisterSuccessfulUse(AbilityType.Landmine);

        // 25 + 2 * 10 = 45, while the turret, not used yet, stays at its base.
        Assert.Equal(45, service.GetCurrentPrice(mine));
        Assert.Equal(100, service.GetCurrentPrice(turret));
        service.Reset();
        Assert.Equal(25, service.GetCurrentPrice(mine));
    }

    private static AbilityConfig Config(int price, int increase, AbilityType type = AbilityType.Barricade) =>
        AbilityConfigJson.Load(price, increase, type);
}
