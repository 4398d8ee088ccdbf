using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// Turns the character model's root about its vertical axis by an angle per stance (no weapon,
/// weapon at rest, weapon on the move) in the run, easing to each new stance. Outside the run the
/// root is put back to its plain angle once and left alone.
/// </summary>
public sealed class PlayerModelRootAlignment : Component
{
    public const float WITHOUT_WEAPON_Y_ROTATION = 45f;
    public const float WEAPON_IDLE_Y_ROTATION = 90f;
    public const float WEAPON_MOVEMENT_Y_ROTATION = 45f;

    private const float SnapAngle = 0.1f;

    private Quaternion _targetLocalRotation = Quaternion.Identity;
    private bool _hasTargetLocalRotation;
    private SceneType _enabledScene = SceneType.Game2;
    private string _enabledSceneName = nameof(SceneType.Game2);

    internal Transform? ModelRoot { get; set; }
    // The scene's name is kept as text, as the scene reports it: naming the enum value every frame would box it.
    internal SceneType EnabledScene
    {
        get => _enabledScene;
        set
        {
            _enabledScene = value;
            _enabledSceneName = value.ToString();
        }
    }
    internal bool ResetModelRootOutsideEnabledScene { get; set; } = true;
    internal float RotationSmoothSpeed { get; set; } = 20f;
    internal PlayerModelRootAlignmentMode StartAlignmentMode { get; set; } = PlayerModelRootAlignmentMode.WeaponMovement;
    internal Vector3 DisabledSceneLocalEulerAngles { get; set; } = Vector3.Zero;
    internal Vector3 WithoutWeaponLocalEulerAngles { get; set; } = new(0f, WITHOUT_WEAPON_Y_ROTATION, 0f);
    internal Vector3 WeaponIdleLocalEulerAngles { get; set; } = new(0f, WEAPON_IDLE_Y_ROTATION, 0f);
    internal Vector3 WeaponMovementLocalEulerAngles { get; set; } = new(0f, WEAPON_MOVEMENT_Y_ROTATION, 0f);

    /// <summary>Eases the root towards the stance's angle; nothing outside the run.</summary>
    public void Apply(PlayerModelRootAlignmentMode alignmentMode)
    {
        if (!Applies)
            return;
        _targetLocalRotation = Rotations.Euler(AnglesFor(alignmentMode));
        _hasTargetLocalRotation = true;
    }

    /// <summary>Turns the root to the stance's angle at once; nothing outside the run.</summary>
    public void ApplyImmediately(PlayerModelRootAlignmentMode alignmentMode)
    {
        Apply(alignmentMode);
        if (Applies)
            ModelRoot!.LocalRotation = _targetLocalRotation;
    }

    /// <summary>Only in the enabled scene: the one the character lives in, which is the active scene while it plays.</summary>
    private bool Applies => ModelRoot != null && GameObject.Scene?.Name == _enabledSceneName;

    protected override void Awake()
    {
        if (Applies)
            ApplyImmediately(StartAlignmentMode);
        else if (ResetModelRootOutsideEnabledScene && ModelRoot != null)
            ModelRoot.LocalRotation = Rotations.Euler(DisabledSceneLocalEulerAngles);
    }

    protected override void LateUpdate()
    {
        if (!_hasTargetLocalRotation || !Applies)
            return;
        var root = ModelRoot!;
        root.LocalRotation = Rotations.Slerp(root.LocalRotation, _targetLocalRotation, Mathf.Clamp01(RotationSmoothSpeed * Time.DeltaTime));
        if (Rotations.Angle(root.LocalRotation, _targetLocalRotation) <= SnapAngle)
            root.LocalRotation = _targetLocalRotation;
    }

    private Vector3 AnglesFor(PlayerModelRootAlignmentMode alignmentMode) => alignmentMode switch
    {
        PlayerModelRootAlignmentMode.WithoutWeapon => WithoutWeaponLocalEulerAngles,
        PlayerModelRootAlignmentMode.WeaponIdle => WeaponIdleLocalEulerAngles,
        _ => WeaponMovementLocalEulerAngles,
    };
}
