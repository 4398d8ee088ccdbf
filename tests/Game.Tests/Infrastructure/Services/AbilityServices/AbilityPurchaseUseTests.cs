/*
 * Runs ability purchases end to end on an AbilityScene: fund the wallet, place the player, call
 * TryPurchaseAndUse, then read the balance, the current price and the placed objects. A purchase
 * has to change money, price and scene together or leave the three untouched, so the refusal test
 * records balance and barricade count just before the attempt. The last test goes to the ability
 * service directly, without paying, to compare where a landmine and a barricade land. Each test
 * builds its floor before moving the player, and xUnit gives each test case a new instance and so
 * a new scene.
 */
using System.Numerics;
using Game.Abilities.Barricades;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Tests.Abilities.Support;

namespace Game.Tests.Infrastructure.Services.AbilityServices;

/// <summary>Buying abilities with the shipped prices and the real strategies over a small floor with a grid.</summary>
public sealed class AbilityPurchaseUseTests : IDisposable
{
    /// <summary>
    /// The centre of a grid cell, so snapping to the cell keeps X and Z as they are.
    /// </summary>
    private static readonly Vector3 OnTheGrid = new(0.5f, 0.08f, 0.5f);
    private readonly AbilityScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(AbilityType.Landmine)]
    [InlineData(AbilityType.Barricade)]
    [InlineData(AbilityType.AutoTurret)]
    public void APurchaseWithExactlyThePriceSucceedsLeavesNothingAndRaisesThePrice(AbilityType type)
    {
        AbilityScene.FloorArea();
        _scene.MovePlayer(OnTheGrid);
        var config = _scene.Config(type);
        _scene.Wallet.Add(CurrencyType.GameRunSoft, config.Price);

        Assert.True(_scene.Purchase.TryPurchaseAndUse(config));

        Assert.Equal(0, _scene.Wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Equal(config.Price + config.PriceIncreasePerUse, _scene.Prices.GetCurrentPrice(config));
    }

    public enum Refusal
    {
        NotEnoughCurrency,
        NoGridUnderThePlayer,
        CellTaken,
    }

    [Theory]
    [InlineData(Refusal.NotEnoughCurrency, AbilityType.Barricade)]
    [InlineData(Refusal.NotEnoughCurrency, AbilityType.Landmine)]
    [InlineData(Refusal.NoGridUnderThePlayer, AbilityType.Barricade)]
    [InlineData(Refusal.NoGridUnderThePlayer, AbilityType.Landmine)]
    [InlineData(Refusal.NoGridUnderThePlayer, AbilityType.AutoTurret)]
    [InlineData(Refusal.CellTaken, AbilityType.Barricade)]
    [InlineData(Refusal.CellTaken, AbilityType.AutoTurret)]
    public void ARefusedPurchaseChargesNothingAndKeepsThePrice(Refusal refusal, AbilityType type)
    {
        AbilityScene.FloorArea();
        _scene.MovePlayer(refusal == Refusal.NoGridUnderThePlayer ? new Vector3(8f, 0.08f, 8f) : OnTheGrid);
        var config = _scene.Config(type);
        // One unit short is the closest balance that must still be refused.
        _scene.Wallet.Add(CurrencyType.GameRunSoft, refusal == Refusal.NotEnoughCurrency ? config.Price - 1 : 1000);
        // Takes the cell through the ability service, which does not count toward the price: the
        // check below still expects the base price. The blocker is a barricade in both cases, so
        // an auto turret is refused on a cell held by another type.
        if (refusal == Refusal.CellTaken)
            Assert.True(_scene.Abilities.TryUseAbility(AbilityType.Barricade));
        // Read after the blocking barricade is placed, so that it belongs to the starting state
        // and not to the change under test.
        var balance = _scene.Wallet.GetBalance(CurrencyType.GameRunSoft);
        var placedBefore = _scene.Containers.RootSpawnContainer.GameObject.GetComponentsInChildren<Barricade>().Count;

        Assert.False(_scene.Purchase.TryPurchaseAndUse(config));

        Assert.Equal(balance, _scene.Wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Equal(config.Price, _scene.Prices.GetCurrentPrice(config));
        Assert.Equal(placedBefore, _scene.Containers.RootSpawnContainer.GameObject.GetComponentsInChildren<Barricade>().Count);
    }

    [Fact]
    public void LandminesGoAtThePointItselfBarricadesSnapToTheCellCentre()
    {
        AbilityScene.FloorArea();
        _scene.MovePlayer(new Vector3(0.3f, 0.08f, 0.8f));

        Assert.True(_scene.Abilities.TryUseAbility(AbilityType.Landmine));
        // Succeeds at the same position, so the mine placed before it does not take the cell.
        Assert.True(_scene.Abilities.TryUseAbility(AbilityType.Barricade));

        var mine = _scene.Containers.RootSpawnContainer.GameObject.GetComponentInChildren<Game.Abilities.Landmines.Landmine>()!;
        var barricade = _scene.Containers.RootSpawnContainer.GameObject.GetComponentInChildren<Barricade>()!;
        Assert.Equal(0.3f, mine.Transform.Position.X, 3);
        Assert.Equal(0.8f, mine.Transform.Position.Z, 3);
        // Player X 0.3 and Z 0.8 both fall in the cell centred on (0.5, 0.5), and Y comes out as
        // 0.02 rather than the player's 0.08.
        Assert.Equal(new Vector3(0.5f, 0.02f, 0.5f), barricade.Transform.Position);
    }
}
