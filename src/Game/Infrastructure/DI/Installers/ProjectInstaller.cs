/*
 * Registers the services that outlive single scenes: audio, advertisements, analytics, saves,
 * currency, weapons, skins, localization and the game state machine. Install runs three private
 * steps that only add entries, so a service may depend on one registered in a later step. Scene
 * scopes fall back to this one, which is how the run and lobby factories find the static data,
 * localization and advertisement services. Each entry has a single instance, so state held here
 * carries over from one scene to the next and has to be reset or replaced by the scene that needs
 * it fresh.
 */
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.CustomizationServices;
using Game.Infrastructure.Services.FirebaseServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.SceneLoadServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;
using Game.Platform.Firebase;
using Game.Platform.Mediation;
using Game.UI.LobbyScene.WeaponPurchaseShop;

namespace Game.Infrastructure.DI.Installers;

/// <summary>Fills the project scope, which lives for the whole run and which every scene scope falls back to.</summary>
public sealed class ProjectInstaller : ScopeInstaller
{
    /// <summary>
    /// The assets and objects below have to be set before Install, which passes each of them
    /// through Required or RequiredAsset.
    /// </summary>
    internal ProjectInitializable? ProjectInitializable { get; set; }
    internal LocalizationTable? LocalizationTable { get; set; }
    internal GameSoundLibrary? GameSoundLibrary { get; set; }
    internal CasAdvertisementConfig? CasAdvertisementConfig { get; set; }

    /// <summary>The local stand-in of the advertising mediation service.</summary>
    internal MobileAds? MobileAds { get; set; }

    /// <summary>The local stand-in of the analytics service.</summary>
    internal FirebaseApp? FirebaseApp { get; set; }

    public override void Install(ScopeBuilder builder)
    {
        RegisterServices(builder);
        RegisterLocalization(builder);
        RegisterStateMachine(builder);
    }

    private void RegisterServices(ScopeBuilder builder)
    {
        builder.RegisterInstance(RequiredAsset(FirebaseApp, nameof(FirebaseApp))).AsSelf();
        builder.Register<FirebaseInitializationService>().AsSelf().AsImplementedInterfaces();
        builder.RegisterInstance(RequiredAsset(GameSoundLibrary, nameof(GameSoundLibrary))).AsSelf();
        // Lower numbers initialize first, whatever the registration order: the audio settings at
        // -200, then this service at -100, then everything left at 0. Without the numbers this
        // service would come before the settings, as it is registered first.
        builder.Register<GameSoundService>().As<IGameSoundService>().WithExecutionOrder(-100);
        builder.Register<ButtonClickSoundService>().AsSelf().AsImplementedInterfaces();
        builder.Register<GameAudioSettingsService>().AsSelf().AsImplementedInterfaces().WithExecutionOrder(-200);
        // A single instance for the whole run; the advertisement playback of each scene scope
        // resolves this same one.
        builder.Register<AdvertisementGamePause>().AsSelf();
        builder.RegisterInstance(Required(ProjectInitializable, nameof(ProjectInitializable))).AsSelf().AsImplementedInterfaces();
        // Both service types belong to one entry, so asking for the class or for the interface
        // gives the same instance. The same holds for the other entries with several As calls.
        builder.Register<CameraProvider>().AsSelf().As<ICameraProvider>();
        // Outlives the scenes whose player it is given, so each run hands its own player over in
        // GameSceneInitializer.
        builder.Register<PlayerProvider>().AsSelf().As<IPlayerProvider>();
        builder.Register<RaycastService>().AsSelf().As<IRaycastService>();
        builder.Register<SceneLoadService>().AsSelf().As<ISceneLoadService>();
        builder.Register<StaticDataService>().AsSelf().As<IStaticDataService>();
        builder.RegisterInstance(RequiredAsset(CasAdvertisementConfig, nameof(CasAdvertisementConfig))).AsSelf();
        builder.RegisterInstance(RequiredAsset(MobileAds, nameof(MobileAds))).AsSelf();
        builder.Register<CasAdvertisementPlayback>().AsSelf().AsImplementedInterfaces();
        // Registered under the interface only, so other services cannot come to depend on
        // PlayerPrefs as the storage.
        builder.Register<PlayerPrefsPlayerProgressSave>().As<IPlayerProgressSave>();
        // The wallet survives a scene change, which is why GameSceneInitializer resets the run
        // currency at the start of every run.
        builder.Register<PlayerCurrencyWallet>().AsSelf();
        builder.Register<PlayerCurrencyDebugTopUpInput>().AsSelf().AsImplementedInterfaces();
        builder.Register<WeaponUpgradeProgress>().AsSelf();
        builder.Register<WeaponCatalog>().AsSelf();
        builder.Register<WeaponSlotIndexResolver>().AsSelf();
        builder.Register<PlayerWeaponCollectionSave>().AsSelf();
        builder.Register<PlayerWeaponCollection>().AsSelf();
        builder.Register<WeaponRarityLocalizationKeyResolver>().AsSelf();
        builder.Register<WeaponLocalizationService>().AsSelf();
        builder.Register<WeaponEquippedSlotPresentationFactory>().AsSelf();
        builder.Register<PlayerSkinCatalog>().AsSelf();
        builder.Register<PlayerSkinCollectionSave>().AsSelf();
        builder.Register<PlayerSkinCollection>().AsSelf();
    }

    private void RegisterLocalization(ScopeBuilder builder)
    {
        builder.RegisterInstance(RequiredAsset(LocalizationTable, nameof(LocalizationTable))).AsSelf();
        builder.Register<DeviceLocaleProvider>().AsSelf().As<IDeviceLocaleProvider>();
        builder.Register<LocalizationLanguageResolver>().AsSelf();
        builder.Register<PlayerPrefsLocalizationLanguageSave>().AsSelf().As<ILocalizationLanguageSave>();
        // The advertisement playback in the scene scopes resolves ILocalizationService, so the
        // interface is needed besides the class.
        builder.Register<LocalizationService>().AsSelf().As<ILocalizationService>();
    }

    /// <summary>
    /// Four states share IState and all five share IExitableState, so only the concrete class
    /// singles out one state; a new state needs AsSelf as well.
    /// </summary>
    private static void RegisterStateMachine(ScopeBuilder builder)
    {
        builder.Register<GameStateMachine>().AsSelf().As<IGameStateMachine>();
        builder.Register<GameStateFactory>().AsSelf().As<IGameStateFactory>();
        builder.Register<BootstrapState>().AsSelf().As<IState>().As<IExitableState>();
        builder.Register<MainMenuState>().AsSelf().As<IState>().As<IExitableState>();
        // This state is registered with its payload type instead of IState. As throws an
        // ArgumentException if the class does not implement the given type, so a changed payload
        // type has to be changed here too.
        builder.Register<LoadSceneState>().AsSelf().As<IPayloadedState<LoadSceneState.Payload>>().As<IExitableState>();
        builder.Register<LobbyState>().AsSelf().As<IState>().As<IExitableState>();
        builder.Register<GameLoopState>().AsSelf().As<IState>().As<IExitableState>();
    }
}
