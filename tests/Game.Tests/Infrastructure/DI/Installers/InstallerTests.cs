/*
 * Checks what the installers register by building scopes and resolving from them.
 * BuildProjectScope installs the project's services into a new builder, and the lobby test stacks
 * a scene scope on top of that scope as its parent. The constructor points the static Resources at
 * the default root folder before a test builds a scope. Nothing here steps a frame, so the tests
 * cover construction and wiring, not behaviour over time.
 */
using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Game.Infrastructure.DI;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.FirebaseServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Localization;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.Advertisement;

namespace Game.Tests.Infrastructure.DI.Installers;

public sealed class InstallerTests : IDisposable
{
    private readonly TemporaryPreferences _preferences = new();

    public InstallerTests() => Resources.Use(new ResourceStore(ResourceStore.DefaultRootFolder));

    public void Dispose() => _preferences.Dispose();

    [Fact]
    public void TheProjectScopeSuppliesEveryStateAndServiceUnderItsOwnTypeAndItsInterface()
    {
        var scope = BuildProjectScope();

        // Same, not Equal: class and interface must lead to one instance. With two, a player set
        // on PlayerProvider would be unknown to code that asks for IPlayerProvider.
        Assert.Same(scope.Resolve<GameStateMachine>(), scope.Resolve<IGameStateMachine>());
        Assert.Same(scope.Resolve<GameStateFactory>(), scope.Resolve<IGameStateFactory>());
        Assert.Same(scope.Resolve<CameraProvider>(), scope.Resolve<ICameraProvider>());
        Assert.Same(scope.Resolve<PlayerProvider>(), scope.Resolve<IPlayerProvider>());
        Assert.Same(scope.Resolve<RaycastService>(), scope.Resolve<IRaycastService>());
        Assert.Same(scope.Resolve<SceneLoadService>(), scope.Resolve<ISceneLoadService>());
        Assert.Same(scope.Resolve<StaticDataService>(), scope.Resolve<IStaticDataService>());
        // This state is also registered under its payloaded interface, closed over its own Payload
        // type.
        Assert.Same(scope.Resolve<LoadSceneState>(), scope.Resolve<IPayloadedState<LoadSceneState.Payload>>());
        // The factory must hand out the scope's own states; a state it created itself would fail
        // these checks.
        var factory = scope.Resolve<IGameStateFactory>();
        Assert.Same(scope.Resolve<BootstrapState>(), factory.GetState<BootstrapState>());
        Assert.Same(scope.Resolve<MainMenuState>(), factory.GetState<MainMenuState>());
        Assert.Same(scope.Resolve<LobbyState>(), factory.GetState<LobbyState>());
        Assert.Same(scope.Resolve<GameLoopState>(), factory.GetState<GameLoopState>());
        // Where only NotNull is asserted, the point is that the whole chain of constructor
        // dependencies can be resolved.
        Assert.NotNull(scope.Resolve<ProjectInitializable>());
        Assert.Same(scope.Resolve<LocalizationService>(), scope.Resolve<ILocalizationService>());
        Assert.Same(scope.Resolve<DeviceLocaleProvider>(), scope.Resolve<IDeviceLocaleProvider>());
        Assert.Same(scope.Resolve<PlayerPrefsLocalizationLanguageSave>(), scope.Resolve<ILocalizationLanguageSave>());
        // Finding a known key shows that the table came with its content and is not just an empty
        // instance. Entries may hold nulls, hence the conditional access.
        Assert.Contains(scope.Resolve<LocalizationTable>().Entries, entry => entry?.Key == "game.wave.start");
        Assert.NotNull(scope.Resolve<WeaponLocalizationService>());
        Assert.NotNull(scope.Resolve<PlayerWeaponCollectionSave>());
        Assert.NotNull(scope.Resolve<PlayerSkinCollectionSave>());
        Assert.NotNull(scope.Resolve<PlayerCurrencyDebugTopUpInput>());
        Assert.Same(scope.Resolve<CasAdvertisementPlayback>(), scope.Resolve<IAdvertisementPlayback>());
        Assert.NotNull(scope.Resolve<CasAdvertisementConfig>());
        Assert.NotNull(scope.Resolve<FirebaseInitializationService>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLobbyHasItsCurrencyOfferAndCountdownPanelOnlyWhenTheSceneHasTheirViews(bool hasViews)
    {
        var installer = LobbySceneInstallerFactory.WithRequiredReferences();
        // The factory has filled in the required references. These two views are optional, so
        // Install must also succeed when they stay unset.
        if (hasViews)
        {
            installer.RewardedCurrencyOfferView = new GameObject("Offer").AddComponent<RewardedCurrencyOfferView>();
            installer.AdvertisementCountdownView = new GameObject("Countdown").AddComponent<AdvertisementCountdownView>();
        }

        // The project scope is the parent, so lobby services can take their project dependencies
        // from it.
        var builder = new ScopeBuilder(BuildProjectScope());
        installer.Install(builder);
        var scope = builder.Build();

        Assert.Equal(hasViews, scope.TryResolve<RewardedCurrencyOfferPresenter>(out _));
        Assert.Equal(hasViews, scope.TryResolve<AdvertisementCountdownView>(out _));
        // This must resolve in both cases, so it cannot require the countdown view to be
        // registered.
        Assert.NotNull(scope.Resolve<GameplayAdvertisementPlayback>());
    }

    [Fact]
    public void TheProgressSaveIsOneInstanceReachableOnlyThroughItsInterface()
    {
        var scope = BuildProjectScope();

        Assert.IsType<PlayerPrefsPlayerProgressSave>(scope.Resolve<IPlayerProgressSave>());
        // The concrete class is not registered under its own type, so resolving code depends on
        // the interface and not on the way progress is stored.
        Assert.False(scope.TryResolve<PlayerPrefsPlayerProgressSave>(out _));
        // The balance is 0 only if no earlier progress is found; progress left by another test
        // would change it.
        Assert.Equal(0, scope.Resolve<PlayerCurrencyWallet>().GetBalance(CurrencyType.LobbySoft));
    }

    [Theory]
    [InlineData(typeof(LobbySceneInstaller))]
    [InlineData(typeof(GameSceneInstaller))]
    [InlineData(typeof(ProjectInstaller))]
    public void AnInstallerWithoutItsRequiredReferenceNamesIt(Type installerType)
    {
        var installer = (ScopeInstaller)new GameObject("Installer").AddComponent(installerType);

        // No reference is set and the builder has no parent, so the installer must report the gap
        // before it needs anything from a project scope.
        var error = Assert.Throws<InvalidOperationException>(() => installer.Install(new ScopeBuilder()));

        // The pattern takes whichever reference is checked first, such as "LobbySceneInstaller
        // needs its PlayerMovement reference.", but the anchors allow no other text around it.
        Assert.Matches($@"^{installerType.Name} needs its [A-Z][a-zA-Z]+ reference\.$", error.Message);
    }

    /// <summary>
    /// Each call installs into a new builder and returns a new scope, so instances may only be
    /// compared within the scope of one call.
    /// </summary>
    private static Scope BuildProjectScope()
    {
        var installer = ProjectContextBuilder.Build(new SceneManager());
        var builder = new ScopeBuilder();
        installer.Install(builder);
        return builder.Build();
    }
}
