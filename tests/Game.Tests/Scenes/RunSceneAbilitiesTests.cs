/*
 * Buys abilities with the number keys in the run scene and checks the result in the scene and in
 * the wallet. The run currency is credited first, then the keys are held for a frame each while
 * the player stands still, so both barricade presses aim at the same grid cell. The assertions
 * then count the placed objects and the money left.
 */
using Engine.Input;
using Game.Abilities.Barricades;
using Game.Abilities.Landmines;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Tests.Support;
using Game.UI.GameScene;

namespace Game.Tests.Scenes;

/// <summary>The shipped run scene: the player starts on the central grid and buys abilities with the number keys.</summary>
public sealed class RunSceneAbilitiesTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void TheKeysBuyALandmineAndABarricadeUnderThePlayerAndASecondBarricadeInTheSameCellIsRefused()
    {
        _driver.Start(SceneType.Game2).Step(2);
        var wallet = _driver.ProjectScope.Resolve<PlayerCurrencyWallet>();
        wallet.Add(CurrencyType.GameRunSoft, 1000);

        _driver.Hold(Key.Alpha1, 1);
        _driver.Hold(Key.Alpha2, 1);
        _driver.Step(2);
        _driver.Hold(Key.Alpha2, 1);

        Assert.Single(_driver.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<Landmine>()));
        Assert.Single(_driver.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<Barricade>()), b => b.IsAlive);
        // Leaves 935, one charge for each ability placed. A charge for the refused second
        // barricade would make the balance lower.
        Assert.Equal(1000 - 25 - 40, wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Equal(4, _driver.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<SpawnGridArea>()).Count(area => area.AreaId.StartsWith("Gate")));
        Assert.All(_driver.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<AbilityView>()), view => Assert.True(view.IsAffordable));
        _driver.AssertNoErrors();
    }
}
