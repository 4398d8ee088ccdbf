/*
 * Checks what the lobby and run scopes give the player and what the two scene initializers do with
 * it at the start. The constructor adds a main camera with its orbit view to the PlayerScene. For
 * the input tests, SceneScope installs the chosen scene over a small project scope; the device
 * kind must be set before IPlayerInput is resolved, as that is when the input source is chosen.
 * The initializer tests use no scope: they set the references by hand and call Construct before
 * Initialize.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Infrastructure.DI;
using Game.Infrastructure.DI.Installers;
using Game.Infrastructure.DI.SceneInitializers;
using Game.Infrastructure.Services.CameraProviders;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.InputService;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Platform.Kelvara;
using Game.Player.Cameras;
using Game.Player.Inputs;
using Game.Player.Movement;
using Game.Player.PlayerInput;
using Game.Player.Weapons;
using Game.Tests.Player.Support;
using Game.Tests.Support;
using Game.Tests.UI.LobbyScene;
using Game.UI.Currency;
using Game.UI.LobbyScene;

namespace Game.Tests.Infrastructure.DI.Installers;

/// <summary>The player's rows of both scene scopes and the scene initializers' player steps.</summary>
public sealed class PlayerScopeRowsTests : IDisposable
{
    private readonly PlayerScene _scene = new();
    /// <summary>
    /// Field initializers run in order, so the PlayerScene above exists before this object is
    /// created; keep the two in this order.
    /// </summary>
    private readonly PlayerMobileInput _mobileInput = new GameObject("MobileInput").AddComponent<PlayerMobileInput>();
    private readonly PlayerCameraOrbitView _cameraView;

    public PlayerScopeRowsTests()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The camera stays inactive until the orbit view has its Config, so the view is never
        // active without one.
        camera.SetActive(false);
        camera.AddComponent<Camera>();
        _cameraView = camera.AddComponent<PlayerCameraOrbitView>();
        _cameraView.Config = new PlayerCameraConfig();
        camera.SetActive(true);
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData("lobby", false)]
    [InlineData("lobby", true)]
    [InlineData("run", false)]
    [InlineData("run", true)]
    public void ThePlayersInputIsTheDevicesSourceSilencedByTheScopesBlocker(string sceneName, bool isMobile)
    {
        // The device kind is set through a static call, so each case sets its own and does not
        // rely on what an earlier test left.
        KelvaraSDK.Initialize(isMobile);
        var movement = _scene.Player(Vector3.Zero);
        var scope = SceneScope(sceneName, movement, _mobileInput);
        _scene.Runtime.Input.SetMouseButton(0, true);
        // The step lets the runtime take in the held mouse button before the input is read.
        _scene.Step();

        var input = scope.Resolve<IPlayerInput>();

        Assert.IsType<BlockedPlayerInput>(input);
        Assert.Same(movement, scope.Resolve<PlayerMovement>());
        Assert.Same(_mobileInput, scope.Resolve<PlayerMobileInput>());
        Assert.Same(_cameraView, scope.Resolve<PlayerCameraOrbitView>());
        // The held mouse button counts as fire on a desktop but not on a phone, where the source
        // is the touch controls.
        Assert.Equal(!isMobile, input.IsFireHeld());
        // The blocker resolved here must be the one the input holds; with a second instance, the
        // desktop case would still report fire. In the phone case the answer is false before and
        // after.
        scope.Resolve<GameplayInputBlocker>().Block();
        Assert.False(input.IsFireHeld());
    }

    [Theory]
    [InlineData("lobby", "LobbySceneInstaller")]
    [InlineData("run", "GameSceneInstaller")]
    public void OnAPhoneASceneWithoutTouchControlsNamesTheMissingReference(string sceneName, string installerName)
    {
        KelvaraSDK.Initialize(isMobile: true);
        // Building the scope succeeds without touch controls; the gap shows only when the input is
        // resolved.
        var scope = SceneScope(sceneName, _scene.Player(Vector3.Zero), mobileInput: null);

        var error = Assert.Throws<InvalidOperationException>(() => scope.Resolve<IPlayerInput>());

        Assert.Equal($"{installerName} needs its PlayerMobileInput reference.", error.Message);
    }

    [Fact]
    public void TheLobbyStartHandsThePlayerToTheProviderLetsItWalkAndReadiesTheZonesSkippingMissingOnes()
    {
        var movement = _scene.Player(Vector3.Zero);
        // Switched off first, so that finding it enabled later proves that Initialize did it.
        movement.SetMovementEnabled(false);
        var initializer = new GameObject("Initializer").AddComponent<LobbySceneInitializer>();
        initializer.Player = movement;
        var shop = new GameObject("Shop").AddComponent<TestWindow>();
        var zone = new GameObject("Shop Zone").AddComponent<LobbyInteractionZone>();
        zone.InteractionView = shop;
        // The null comes before the real zone, so a loop that stopped at the gap would never ready
        // the shop zone. The start zones hold nothing but a gap.
        initializer.InteractionZones = [null, zone];
        initializer.StartGameZones = [null];
        var players = new PlayerProvider();
        // The same presenter goes to the start game presenter and to Construct, so both work on
        // one interaction state.
        var interactions = new LobbyInteractionPresenter(movement, null, null, new GameplayInputBlocker());
        var startView = new GameObject("Start").AddComponent<LobbyStartGameView>();
        initializer.Construct(players, new CameraProvider(), new LobbyStartGamePresenter(startView, new RecordingGameStateMachine(), interactions),
            interactions, new LobbyPlayerTriggerDetector());

        initializer.Initialize();

        Assert.Same(movement.Transform, players.PlayerTransform);
        Assert.True(movement.IsMovementEnabled);
        // The trigger is called by hand with the player's own collider, without a physics step.
        // The shop can open only if Initialize has connected the zone to the presenter and the
        // detector.
        zone.OnTriggerEnter(movement.GetComponent<CharacterController>()!);
        Assert.True(shop.IsShown);
    }

    [Fact]
    public void TheRunStartShowsWhetherThePlayerHoldsAWeapon()
    {
        var weapons = new WeaponState();
        var movement = _scene.Player(Vector3.Zero, weaponSet: weapons);
        _scene.Step();
        // Set after the player's step, and WeaponState never raises Changed, so the animator can
        // learn of the weapon only through Initialize.
        weapons.HasActiveWeapon = true;
        var initializer = new GameObject("Initializer").AddComponent<GameSceneInitializer>();
        initializer.Player = movement;
        using var preferences = new TemporaryPreferences();
        initializer.RootSpawnableContainer = new GameObject("Spawned").Transform;
        // One spawner serves both the initializer and the wave playback.
        var spawner = new TestEnemySpawner();
        initializer.Construct(new PlayerProvider(), new CameraProvider(), new RootSpawnContainerProvider(), new EmptyAbilityUIFactory(), spawner,
            new GameObject("Carried Weapons").AddComponent<PlayerCarriedWeaponSet>(), new PlayerRunWeaponUnlocks(), new PlayerCurrencyWallet(new PlayerPrefsPlayerProgressSave()), new EnemyWavePlayback(spawner, new EnemyWaveConfig(), null));

        initializer.Initialize();

        Assert.True(movement.GetComponent<Animator>()!.GetBool("HasWeapon"));
    }

    /// <summary>
    /// Any name other than "lobby" gives the run scope. A null mobileInput leaves that reference as
    /// the factory made it, which the missing reference test relies on.
    /// </summary>
    private Scope SceneScope(string sceneName, PlayerMovement movement, PlayerMobileInput? mobileInput)
    {
        var project = new ScopeBuilder();
        // The parent holds only the player and camera providers, each as one instance under both
        // its class and its interface. Whatever else the player's rows need has to come from the
        // scene installer.
        project.Register<PlayerProvider>().AsSelf().As<IPlayerProvider>();
        project.Register<CameraProvider>().AsSelf().As<ICameraProvider>();
        var builder = new ScopeBuilder(project.Build());
        // Both branches set the same references on different installer types, so a new player
        // reference has to be added to each.
        if (sceneName == "lobby")
        {
            var installer = LobbySceneInstallerFactory.WithRequiredReferences();
            installer.PlayerMovement = movement;
            installer.PlayerCameraOrbitView = _cameraView;
            if (mobileInput != null)
                installer.PlayerMobileInput = mobileInput;
            installer.Install(builder);
        }
        else
        {
            var installer = RunSceneInstallerFactory.WithRequiredReferences();
            installer.PlayerMovement = movement;
            installer.PlayerCameraOrbitView = _cameraView;
            if (mobileInput != null)
                installer.PlayerMobileInput = mobileInput;
            installer.Install(builder);
        }

        return builder.Build();
    }

    private sealed class WeaponState : IPlayerWeaponState
    {
        public bool HasActiveWeapon { get; set; }

        /// <summary>
        /// The empty accessors satisfy the interface but drop every subscriber, so a change of
        /// HasActiveWeapon is announced to nobody.
        /// </summary>
        public event Action? Changed
        {
            add { }
            remove { }
        }
    }
}
