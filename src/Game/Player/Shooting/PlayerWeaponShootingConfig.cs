using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Player.Shooting;

/// <summary>Tuning of the player's shooting: aim buffers and thresholds, and the automatic attack's screen zone and reach.</summary>
public sealed class PlayerWeaponShootingConfig
{
    private bool _shootingEnabledOnStart = true;
    private string _firstPersonVfxLayerName = "FirstPersonWeapon";
    private float _firstPersonVfxScale = 0.3f;
    private int _aimHitsBufferSize = 8;
    private float _defaultScreenPositionMultiplier = 0.5f;
    private float _minPlanarDirectionSqrMagnitude = 0.001f;
    private float _minWorldTargetDirectionSqrMagnitude = 0.0001f;
    private int _autoAttackTargetLayerMask = LayerMask.Nothing;
    private QueryTriggerInteraction _autoAttackQueryTriggerInteraction = QueryTriggerInteraction.Collide;
    private Vector2 _autoAttackViewportCenter = new(0.5f, 0.5f);
    private Vector2 _autoAttackViewportSize = new(0.35f, 0.3f);
    private float _autoAttackMaxDistance = 35f;
    private float _autoAttackHitDistance = 0.6f;
    private float _autoAttackCloseRange = 3f;
    private int _autoAttackTargetBufferSize = 32;
    private bool _autoAttackEnabledOnStart = false;
    private bool _drawAutoAttackGizmosAlways = true;
    private Color _autoAttackGizmosColor = new(1f, 0.2f, 0.2f, 0.9f);
    private float _autoAttackGizmosDistance = 10f;

    public bool ShootingEnabledOnStart => _shootingEnabledOnStart;

    /// <summary>Render layer given to muzzle flashes and bullets in first-person mode.</summary>
    public string FirstPersonVfxLayerName => _firstPersonVfxLayerName;

    /// <summary>How large muzzle flashes burst in first person, where the muzzle is a hand's length from the eye instead of metres away.</summary>
    public float FirstPersonVfxScale => _firstPersonVfxScale;

    public int AimHitsBufferSize => _aimHitsBufferSize;

    /// <summary>Aim point as a fraction of the screen size when there is no aim cursor.</summary>
    public float DefaultScreenPositionMultiplier => _defaultScreenPositionMultiplier;

    public float MinPlanarDirectionSqrMagnitude => _minPlanarDirectionSqrMagnitude;

    public float MinWorldTargetDirectionSqrMagnitude => _minWorldTargetDirectionSqrMagnitude;

    public int AutoAttackTargetLayerMask => _autoAttackTargetLayerMask;

    /// <summary>Whether the target search sees trigger colliders.</summary>
    public QueryTriggerInteraction AutoAttackQueryTriggerInteraction => _autoAttackQueryTriggerInteraction;

    /// <summary>Centre of the automatic attack's screen zone, in viewport units.</summary>
    public Vector2 AutoAttackViewportCenter => _autoAttackViewportCenter;

    /// <summary>Size of the automatic attack's screen zone, in viewport units.</summary>
    public Vector2 AutoAttackViewportSize => _autoAttackViewportSize;

    public float AutoAttackMaxDistance => _autoAttackMaxDistance;

    public float AutoAttackHitDistance => _autoAttackHitDistance;

    /// <summary>
    /// Within this distance on the ground an enemy in front of the camera is a target even when its
    /// aim point shows outside the zone: a giant one step away fills the screen and its head leaves it.
    /// </summary>
    public float AutoAttackCloseRange => _autoAttackCloseRange;

    public int AutoAttackTargetBufferSize => _autoAttackTargetBufferSize;

    public bool AutoAttackEnabledOnStart => _autoAttackEnabledOnStart;

    public bool DrawAutoAttackGizmosAlways => _drawAutoAttackGizmosAlways;

    public Color AutoAttackGizmosColor => _autoAttackGizmosColor;

    public float AutoAttackGizmosDistance => _autoAttackGizmosDistance;
}
