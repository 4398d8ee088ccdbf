using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Aim;
using Game.Player.Cameras;
using Game.Player.Inputs;
using Game.Player.Movement;
using Game.Player.PlayerInput;
using Game.Player.Visuals.Perspective;
using Game.Player.Weapons;

namespace Game.Player.Shooting;

/// <summary>
/// The player's shooting in the scene: builds the shooting graph when created and ticks it every
/// frame. The run switches it on; the lobby and the player's death switch it off.
/// </summary>
public sealed class PlayerWeaponShootingView : Component
{
    private IRootSpawnContainerProvider? _rootSpawnContainerProvider;
    private IPlayerInput? _playerInput;
    private PlayerCameraOrbitView? _playerCameraOrbitView;
    private WeaponUpgradeProgress? _weaponUpgradeProgress;
    private AimCursorFeedback? _aimCursorFeedback;
    private AimCursorView? _aimCursorView;
    private IGameSoundService? _gameSoundService;

    private PlayerWeaponShootingRuntime? _runtime;
    private PlayerWeaponShootingEventBinder? _eventBinder;

    internal PlayerWeaponShootingConfig? Config { get; set; }
    internal PlayerCarriedWeaponSet? WeaponSet { get; set; }
    internal PlayerPerspectiveView? PerspectiveView { get; set; }
    internal Transform? FallbackMuzzlePoint { get; set; }
    internal AutoAttackButtonView? AutoAttackButtonView { get; set; }

    public bool IsShootingEnabled => _runtime is { IsShootingEnabled: true };

    public bool IsAutoAttackEnabled => _runtime is { IsAutoAttackEnabled: true };

    /// <param name="playerInput">The scene's input.</param>
    /// <param name="playerCameraOrbitView">The camera shots aim through; the main camera without one.</param>
    /// <param name="weaponUpgradeProgress">The weapons' upgraded damage and fire delay.</param>
    /// <param name="aimCursorFeedback">The cursor's hit colour; none paints nothing.</param>
    /// <param name="aimCursorView">The cursor; without one shots aim through the screen centre.</param>
    /// <param name="rootSpawnContainerProvider">Where the bullet pools live.</param>
    /// <param name="gameSoundService">The shot sounds.</param>
    public void Construct(IPlayerInput playerInput, PlayerCameraOrbitView? playerCameraOrbitView, WeaponUpgradeProgress weaponUpgradeProgress,
        AimCursorFeedback? aimCursorFeedback, AimCursorView? aimCursorView, IRootSpawnContainerProvider rootSpawnContainerProvider,
        IGameSoundService gameSoundService)
    {
        _playerInput = playerInput;
        _playerCameraOrbitView = playerCameraOrbitView;
        _weaponUpgradeProgress = weaponUpgradeProgress;
        _aimCursorFeedback = aimCursorFeedback;
        _aimCursorView = aimCursorView;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _gameSoundService = gameSoundService;
    }

    /// <summary>Switches shooting on (the run, a revive) or off (the lobby, the player's death).</summary>
    public void SetShootingEnabled(bool isEnabled) => _runtime?.SetShootingEnabled(isEnabled);

    /// <summary>Switches the automatic attack, showing the state on the toggle button without raising its event.</summary>
    public void SetAutoAttackEnabled(bool isEnabled)
    {
        _runtime?.SetAutoAttackEnabled(isEnabled);
        AutoAttackButtonView?.SetAutoAttackEnabled(isEnabled, notify: false);
    }

    protected override void Awake()
    {
        if (Config == null)
        {
            Log.Error($"{nameof(PlayerWeaponShootingView)} needs {nameof(PlayerWeaponShootingConfig)}. ({GameObject.Name})");
            Enabled = false;
            return;
        }

        var factory = new PlayerWeaponShootingRuntimeFactory(Transform, GetComponent<PlayerMovement>(), _playerInput, _playerCameraOrbitView,
            _weaponUpgradeProgress, _aimCursorFeedback, _aimCursorView, _rootSpawnContainerProvider, _gameSoundService);
        _runtime = factory.Create(Config, WeaponSet, PerspectiveView, FallbackMuzzlePoint);
        _eventBinder = new PlayerWeaponShootingEventBinder(() => Enabled = false, WeaponSet, PerspectiveView, AutoAttackButtonView, _runtime);
        _eventBinder.Subscribe();

        if (_runtime is not { HasCamera: true })
        {
            Enabled = false;
            return;
        }

        if (_runtime.IsShootingEnabled)
            _runtime.RebuildMuzzleFlash();
        AutoAttackButtonView?.SetAutoAttackEnabled(_runtime.IsAutoAttackEnabled, notify: false);
        if (Config.AutoAttackTargetLayerMask == LayerMask.Nothing)
            Log.Warning($"{nameof(PlayerWeaponShootingView)}: Auto Attack Target Layer Mask is empty. ({GameObject.Name})");
    }

    protected override void Start()
    {
        if (_runtime is { IsShootingEnabled: true })
            _runtime.RebuildMuzzleFlash();
    }

    protected override void Update() => _runtime?.Tick(Time.DeltaTime, Time.TimeSinceStart);

    protected override void OnDestroy()
    {
        _eventBinder?.Unsubscribe();
        _runtime?.Dispose();
    }
}
