using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Player.Weapons;
using Game.Tests.Support;
using Game.UI.GameScene;

namespace Game.Tests.Scenes;

/// <summary>The shipped run scene on a first launch: the pistol in hand and the unlock panel selling the shotgun slot.</summary>
public sealed class RunSceneWeaponsTests : IDisposable
{
    private readonly ShippedSceneRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheRunStartsWithThePistolInHandAndBuyingTheOfferPutsTheShotgunThereAndOffersTheRifle()
    {
        _run.Start("Game2");
        _run.Headless.StepFrames(2);
        var weapons = Single<PlayerCarriedWeaponSet>();
        var panel = Single<WeaponPanelView>();

        Assert.Equal("pistol_default", weapons.ActiveWeaponConfig?.WeaponId);
        Assert.True(weapons.ActiveMuzzlePoint!.GameObject.ActiveInHierarchy);
        Assert.Single(weapons.Weapons, view => view!.GameObject.ActiveInHierarchy);
        Assert.True(weapons.GetComponentInChildren<Animator>()!.GetBool("HasWeapon"));
        Assert.Equal(["Sawn-off", "80"], Offer(panel));

        _run.Host!.ProjectScope.Resolve<PlayerCurrencyWallet>().Add(CurrencyType.GameRunSoft, 80);
        OfferButton(panel).OnClick.Invoke();

        Assert.Equal("shotgun_sawnoff", weapons.ActiveWeaponConfig?.WeaponId);
        Assert.Single(weapons.Weapons, view => view!.GameObject.ActiveInHierarchy);
        Assert.Equal(["Carbine", "200"], Offer(panel));
        Assert.Equal(2, OfferButton(panel).OnClick.ListenerCount);
    }

    private static string[] Offer(WeaponPanelView panel) =>
    [
        Text(panel, "Weapon Name"),
        Text(panel, "Weapon Price Value"),
    ];

    private static string Text(WeaponPanelView panel, string name) =>
        panel.CurrentBuyView!.GameObject.GetComponentsInChildren<TextLabel>().Single(label => label.Name == name).Text;

    private static Button OfferButton(WeaponPanelView panel) => panel.CurrentBuyView!.GameObject.GetComponentInChildren<Button>()!;

    private T Single<T>() where T : Component =>
        _run.Headless.Runtime.Scenes.ActiveScene.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true))
            .Single();
}
