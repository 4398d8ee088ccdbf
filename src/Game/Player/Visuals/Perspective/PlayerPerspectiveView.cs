using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Cameras;
using Game.Player.Weapons;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// First or third person on the player: the orbit camera hands its mode over every frame, and this
/// shows the body and the weapon in hand, or hides them and shows the first-person weapon drawn by
/// its own camera. The shooting asks it for the muzzle and feeds it the recoil and the weapon's
/// automatic-attack target.
/// </summary>
public sealed class PlayerPerspectiveView : Component
{
    private readonly Action _onRuntimePerspectiveChanged;
    private PlayerPerspectiveRuntime? _runtime;
    private PlayerPerspectiveEventBinder? _eventBinder;

    public PlayerPerspectiveView()
    {
        _onRuntimePerspectiveChanged = () => PerspectiveChanged?.Invoke();
    }

    /// <summary>Raised when the mode switches, on every forced apply, and when the first-person model changes.</summary>
    public event Action? PerspectiveChanged;

    internal PlayerPerspectiveConfig? Config { get; set; }
    internal IReadOnlyList<MeshRenderer?>? ThirdPersonBodyRenderers { get; set; }
    internal Camera? FirstPersonCamera { get; set; }
    internal PlayerCarriedWeaponSet? WeaponSet { get; set; }
    internal IReadOnlyList<PlayerCarriedWeaponView?>? FirstPersonWeapons { get; set; }
    internal Transform? FirstPersonWeaponPoint { get; set; }
    internal Transform? FirstPersonWeaponReferenceCamera { get; set; }

    /// <summary>Where shots leave from in the current mode; none without a runtime.</summary>
    public Transform? ActiveMuzzlePoint => _runtime?.ActiveMuzzlePoint;

    public bool IsFirstPerson => _runtime is { IsFirstPerson: true };

    public PlayerCameraMode CurrentMode => _runtime?.CurrentMode ?? PlayerCameraMode.ThirdPerson;

    public void Apply(PlayerCameraMode mode) => _runtime?.Apply(mode);

    public void ClearFirstPersonWeaponAutoAimTarget() => _runtime?.ClearFirstPersonWeaponAutoAimTarget();

    public void SetFirstPersonWeaponAutoAimTarget(Vector3 targetPosition) => _runtime?.SetFirstPersonWeaponAutoAimTarget(targetPosition);

    public void PlayFirstPersonWeaponRecoil(WeaponFirstPersonRecoilData? recoilData) => _runtime?.PlayFirstPersonWeaponRecoil(recoilData);

    protected override void Awake()
    {
        if (Config == null)
        {
            Log.Error($"{nameof(PlayerPerspectiveView)} needs {nameof(PlayerPerspectiveConfig)}. ({GameObject.Name})");
            Enabled = false;
            return;
        }

        var recoil = new FirstPersonWeaponRecoil(new Random());
        var cameraController = new FirstPersonCameraController(FirstPersonCamera, Config);
        var weaponLayer = LayerMask.NameToLayer(Config.FirstPersonWeaponLayerName);
        var collection = new FirstPersonWeaponCollection(FirstPersonWeapons, FirstPersonWeaponPoint, Config, weaponLayer);
        var poseController = new FirstPersonWeaponPoseController(FirstPersonWeaponPoint, FirstPersonWeaponReferenceCamera, Transform, Config,
            cameraController, new FirstPersonWeaponPointPoseResolver(), new FirstPersonWeaponAutoAim(), recoil);
        _runtime = new PlayerPerspectiveRuntime(new PlayerBodyVisibility(ThirdPersonBodyRenderers), cameraController, collection,
            new ThirdPersonWeaponVisibility(WeaponSet), poseController, () => Time.DeltaTime);
        _runtime.PerspectiveChanged += _onRuntimePerspectiveChanged;
        _runtime.Initialize();
        _eventBinder = new PlayerPerspectiveEventBinder(WeaponSet, _runtime);
    }

    protected override void OnEnable() => _eventBinder?.Subscribe();

    protected override void OnDisable() => _eventBinder?.Unsubscribe();

    protected override void Start() => _runtime?.Apply(_runtime.CurrentMode, true);

    protected override void LateUpdate() => _runtime?.Tick(Time.DeltaTime);

    protected override void OnDestroy()
    {
        if (_runtime != null)
            _runtime.PerspectiveChanged -= _onRuntimePerspectiveChanged;
    }
}
