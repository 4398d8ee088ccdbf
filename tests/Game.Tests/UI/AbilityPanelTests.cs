/*
 * Exercises the ability panel from button, key and gamepad press through to wallet balance and
 * shown price. The constructor wires real strategy factories, purchase code and localization
 * around an AbilityScene, then activates one presenter per ability; Dispose deactivates them
 * before the scene goes. Tests fund the scene's wallet, press, and read the labels back. The input
 * blocker and the player's death are kept as fields because the purchase gate is built on those
 * same objects, so changing them in a test changes what a press may do.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Resources;
using Game.Abilities;
using Game.Infrastructure.Services.AbilityServices;
using Game.Infrastructure.Services.AbilityServices.Strategies;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.InputService;
using Game.Infrastructure.Services.RaycastServices;
using Game.Localization;
using Game.Player.Death;
using Game.Tests.Abilities.Support;
using Game.UI.GameScene;

namespace Game.Tests.UI;

/// <summary>The run's ability panel made by the ability UI factory with the shipped buttons, prices and texts.</summary>
public sealed class AbilityPanelTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the scene exists before the PlayerDeath object
    /// below is created.
    /// </summary>
    private readonly AbilityScene _scene = new();
    private readonly LocalizationService _localization;
    private readonly AbilityService _abilities = new();
    private readonly GameplayInputBlocker _inputBlocker = new();
    private readonly PlayerDeath _playerDeath = new GameObject("Player Death").AddComponent<PlayerDeath>();
    private readonly IReadOnlyList<AbilityPresenter> _presenters;

    public AbilityPanelTests()
    {
        var table = new ResourceStore(ResourceStore.DefaultRootFolder).Load<LocalizationTable>(LocalizationTable.ResourcePath);
        _localization = new LocalizationService(table, new EnglishLocale(), new LocalizationLanguageResolver(), new PlayerPrefsLocalizationLanguageSave());
        // Fixes the language explicitly, so the expected English names do not depend on a stored
        // choice.
        _localization.SetLanguage(ProjectLanguage.English);
        var ray = new RaycastService();
        // One instance goes to both the barricade and the turret factory, so the two share
        // whatever it tracks.
        var ignorer = new AbilityPlayerCollisionIgnorer();
        var factory = new AbilityUIFactory(
            new LandmineStrategyFactory(_scene.Grid, ray, _scene.Enemies.Players, _scene.Containers, _scene.Sounds),
            new BarricadeStrategyFactory(_scene.Grid, ray, _scene.Enemies.Players, _scene.Containers, ignorer),
            new AutoTurretStrategyFactory(_scene.Grid, ray, _scene.Enemies.Players, _scene.Containers, _scene.StaticData, ignorer),
            _abilities, new AbilityPurchaseUse(_abilities, _scene.Wallet, _scene.Prices), _scene.Prices, _scene.StaticData, _localization, _scene.Wallet,
            new AbilityPurchaseGate(_inputBlocker, _playerDeath));
        var panel = new GameObject("Ability Panel").AddComponent<AbilityPanel>();
        _presenters = factory.Create(panel);
        foreach (var presenter in _presenters)
            presenter.Activate();
        // Floor and player position are set up before any test presses a button, since the
        // strategies work with the scene's grid and players.
        AbilityScene.FloorArea();
        _scene.MovePlayer(new Vector3(0.5f, 0.08f, 0.5f));
    }

    public void Dispose()
    {
        foreach (var presenter in _presenters)
            presenter.Deactivate();
        _scene.Dispose();
    }

    [Fact]
    public void ThreeButtonsLandmineBarricadeTurretShowTheirNamesBasePricesAndKeysDimmedWhileThePlayerCannotPay()
    {
        Assert.Equal([AbilityType.Landmine, AbilityType.Barricade, AbilityType.AutoTurret], _presenters.Select(p => p.View.AbilityType));
        Assert.Equal(["Landmine", "Barricade", "Turret"], _presenters.Select(p => Text(p.View, "Ability Name")));
        Assert.Equal(_presenters.Select(p => p.Config.Price.ToString()), _presenters.Select(p => Text(p.View, "Ability Price Value")));
        Assert.Equal([Key.Alpha1, Key.Alpha2, Key.Alpha3], _presenters.Select(p => p.View.HotKey));
        Assert.All(_presenters, p => Assert.False(p.View.IsAffordable));

        // Exactly the barricade's price is added. That also covers the landmine but not the
        // turret, hence true, true, false below; a change to the shipped prices that breaks this
        // order breaks the test.
        _scene.Wallet.Add(CurrencyType.GameRunSoft, _presenters[1].Config.Price);

        Assert.Equal([true, true, false], _presenters.Select(p => p.View.IsAffordable));
    }

    [Fact]
    public void APurchaseRaisesTheShownPriceAFailedOneLeavesIt()
    {
        var barricade = _presenters[1];
        _scene.Wallet.Add(CurrencyType.GameRunSoft, 1000);

        barricade.View.GetComponentInChildren<Engine.UI.Button>()!.OnClick.Invoke();
        // Read between the two presses, so the text after the second press can be compared with
        // the price the first one produced.
        var raised = Text(barricade.View, "Ability Price Value");
        barricade.View.GetComponentInChildren<Engine.UI.Button>()!.OnClick.Invoke();

        // The first purchase moves the label from Price to Price + PriceIncreasePerUse; the second
        // press must leave it there.
        Assert.Equal((barricade.Config.Price + barricade.Config.PriceIncreasePerUse).ToString(), raised);
        Assert.Equal(raised, Text(barricade.View, "Ability Price Value"));
    }

    [Fact]
    public void WhileGameplayInputIsBlockedAPressBuysNothing()
    {
        _scene.Wallet.Add(CurrencyType.GameRunSoft, 1000);
        var barricade = _presenters[1];
        // The returned handle holds the block until it is disposed, which lets the same test try a
        // press on both sides of it.
        var block = _inputBlocker.Block();

        barricade.View.GetComponentInChildren<Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(1000, _scene.Wallet.GetBalance(CurrencyType.GameRunSoft));

        block.Dispose();
        barricade.View.GetComponentInChildren<Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(1000 - barricade.Config.Price, _scene.Wallet.GetBalance(CurrencyType.GameRunSoft));
    }

    /// <summary>
    /// The three ways a player can trigger an ability; PressAbility turns each into the matching
    /// input.
    /// </summary>
    public enum Press
    {
        Button,
        Key,
        PadButton,
    }

    [Theory]
    [InlineData(Press.Button)]
    [InlineData(Press.Key)]
    [InlineData(Press.PadButton)]
    public void WhileThePlayerIsDeadAPressBuysNothingAndAfterAReviveItBuysAgain(Press press)
    {
        _scene.Wallet.Add(CurrencyType.GameRunSoft, 1000);
        var barricade = _presenters[1];

        _playerDeath.Die();
        PressAbility(barricade.View, press);
        Assert.Equal(1000, _scene.Wallet.GetBalance(CurrencyType.GameRunSoft));
        // The price label is checked besides the balance, because a refused press must not count
        // as a use and raise the price.
        Assert.Equal(barricade.Config.Price.ToString(), Text(barricade.View, "Ability Price Value"));

        _playerDeath.Revive();
        PressAbility(barricade.View, press);
        Assert.Equal(1000 - barricade.Config.Price, _scene.Wallet.GetBalance(CurrencyType.GameRunSoft));
    }

    [Fact]
    public void ThePadsXBAndLeftBumperBuyTheThreeAbilitiesOncePerPress()
    {
        _scene.Wallet.Add(CurrencyType.GameRunSoft, 1000);
        var barricade = _presenters[1];
        var input = Runtime.Current!.Input;

        input.Enqueue(InputEvent.PadButton(GamepadButton.B, true));
        // The pad button stays down for three frames, yet one purchase is expected: the balance
        // drops by a single base price, so the press has to be taken on its edge and not per
        // frame.
        _scene.Enemies.Step(3);
        input.Enqueue(InputEvent.PadButton(GamepadButton.B, false));
        _scene.Enemies.Step(1);

        Assert.Equal([GamepadButton.X, GamepadButton.B, GamepadButton.LeftBumper], _presenters.Select(p => p.View.PadButton));
        Assert.Equal(1000 - barricade.Config.Price, _scene.Wallet.GetBalance(CurrencyType.GameRunSoft));
    }

    [Fact]
    public void SwitchingTheLanguageRenamesTheButtonsAndKeepsThePrices()
    {
        _scene.Wallet.Add(CurrencyType.GameRunSoft, 1000);
        // Buying first lifts the landmine's label above its base price, so the test would notice a
        // language switch that redrew labels from the config.
        _presenters[0].View.GetComponentInChildren<Engine.UI.Button>()!.OnClick.Invoke();
        // ToList reads the labels now. A lazy Select would run again after the switch and compare
        // the new texts with themselves.
        var prices = _presenters.Select(p => Text(p.View, "Ability Price Value")).ToList();

        _localization.SetLanguage(ProjectLanguage.Russian);

        Assert.Equal(["Мина", "Баррикада", "Турель"], _presenters.Select(p => Text(p.View, "Ability Name")));
        Assert.Equal(prices, _presenters.Select(p => Text(p.View, "Ability Price Value")));
    }

    private void PressAbility(AbilityView view, Press press)
    {
        var input = Runtime.Current!.Input;
        switch (press)
        {
            case Press.Button:
                view.GetComponentInChildren<Engine.UI.Button>()!.OnClick.Invoke();
                // A click is delivered by the invoke itself, so this case leaves without stepping
                // a frame.
                return;
            case Press.Key:
                input.Enqueue(InputEvent.KeyDown(view.HotKey!.Value));
                // Queued input needs a frame to be processed. The release is queued after that
                // frame, so that down and up do not fall into the same one.
                _scene.Enemies.Step(1);
                input.Enqueue(InputEvent.KeyUp(view.HotKey!.Value));
                break;
            default:
                input.Enqueue(InputEvent.PadButton(view.PadButton!.Value, true));
                _scene.Enemies.Step(1);
                input.Enqueue(InputEvent.PadButton(view.PadButton!.Value, false));
                break;
        }

        // Lets the release be processed, so that a second call in the same test starts with the
        // key or pad button up and counts as a new press.
        _scene.Enemies.Step(1);
    }

    /// <summary>
    /// Inactive labels are searched too. Single throws when the name is missing or occurs twice
    /// under the view, so label names must stay unique there.
    /// </summary>
    private static string Text(AbilityView view, string name) =>
        view.GameObject.GetComponentsInChildren<Engine.UI.TextLabel>(includeInactive: true).Single(label => label.GameObject.Name == name).Text;

    private sealed class EnglishLocale : IDeviceLocaleProvider
    {
        public string? GetLocaleCode() => "en-US";
    }
}
