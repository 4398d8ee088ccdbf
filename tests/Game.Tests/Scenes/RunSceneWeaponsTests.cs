/*
 * Boots the run scene headless through SceneDriver and follows one purchase in the weapon panel,
 * from the starting pistol to the shotgun. The test reads the carried weapons and the panel, pays
 * the price into the wallet, presses the offer and reads both again. The helpers go through
 * CurrentBuyView on each call, so they follow the panel to its next offer.
 */
using Engine.Animation;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Player.Weapons;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.GameScene;

namespace Game.Tests.Scenes;

/// <summary>The shipped run scene on a first launch: the pistol in hand and the unlock panel selling the shotgun slot.</summary>
public sealed class RunSceneWeaponsTests : IDisposable
{
    private readonly SceneDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void TheRunStartsWithThePistolInHandAndBuyingTheOfferPutsTheShotgunThereAndOffersTheRifle()
    {
        // Start returns before a frame has run, so the scene gets two frames before its components
        // are looked up.
        _driver.Start(SceneType.Game2).Step(2);
        var weapons = _driver.Single<PlayerCarriedWeaponSet>();
        var panel = _driver.Single<WeaponPanelView>();

        Assert.Equal("pistol_default", weapons.ActiveWeaponConfig?.WeaponId);
        Assert.True(weapons.ActiveMuzzlePoint!.GameObject.ActiveInHierarchy);
        Assert.Single(weapons.Weapons, view => view!.GameObject.ActiveInHierarchy);
        Assert.True(weapons.GetComponentInChildren<Animator>()!.GetBool("HasWeapon"));
        Assert.Equal(["Sawn-off", "80"], Offer(panel));

        // Adds exactly the 80 shown as the price.
        _driver.ProjectScope.Resolve<PlayerCurrencyWallet>().Add(CurrencyType.GameRunSoft, 80);
        OfferButton(panel).OnClick.Invoke();

        Assert.Equal("shotgun_sawnoff", weapons.ActiveWeaponConfig?.WeaponId);
        Assert.Single(weapons.Weapons, view => view!.GameObject.ActiveInHierarchy);
        Assert.Equal(["Carbine", "200"], Offer(panel));
        // A handler added again when the offer changes, without the old one being removed, would
        // raise this count.
        Assert.Equal(2, OfferButton(panel).OnClick.ListenerCount);
    }

    private static string[] Offer(WeaponPanelView panel) =>
    [
        Text(panel, SceneObjectNames.WeaponName),
        Text(panel, SceneObjectNames.WeaponPriceValue),
    ];

    private static string Text(WeaponPanelView panel, string name) =>
        panel.CurrentBuyView!.GameObject.GetComponentsInChildren<TextLabel>().Single(label => label.Name == name).Text;

    private static Button OfferButton(WeaponPanelView panel) => panel.CurrentBuyView!.GameObject.GetComponentInChildren<Button>()!;
}
