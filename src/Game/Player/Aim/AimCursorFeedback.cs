using Engine.Rendering;

namespace Game.Player.Aim;

/// <summary>
/// Paints the aim cursor: its resting colour, a short enemy-hit flash whenever a player bullet
/// hurts an enemy (each hit restarts it) and the player-aim colour when no flash is showing. The
/// flash runs out only through <see cref="Update"/>, which the shooting loop calls while shooting
/// is enabled. Colours come from the view's config, or the built-in defaults without one; without
/// a view nothing is painted.
/// </summary>
public sealed class AimCursorFeedback
{
    private static readonly Color FallbackDefaultColor = new(1f, 1f, 1f, 1f);
    private static readonly Color FallbackEnemyHitColor = new(1f, 0f, 0f, 1f);
    private static readonly Color FallbackPlayerAimColor = new(0f, 1f, 0f, 1f);
    private const float FallbackHitColorDuration = 0.12f;

    private readonly AimCursorView? _aimCursorView;
    private readonly AimCursorFeedbackConfig? _feedbackConfig;
    private float _hitTimer;

    public AimCursorFeedback(AimCursorView? aimCursorView)
    {
        _aimCursorView = aimCursorView;
        _feedbackConfig = aimCursorView?.FeedbackConfig;
        Paint(AimCursorTarget.None);
    }

    public Color DefaultColor => _feedbackConfig?.DefaultColor ?? FallbackDefaultColor;

    public Color EnemyHitColor => _feedbackConfig?.EnemyHitColor ?? FallbackEnemyHitColor;

    public Color PlayerAimColor => _feedbackConfig?.PlayerAimColor ?? FallbackPlayerAimColor;

    public float HitColorDuration => _feedbackConfig?.HitColorDuration ?? FallbackHitColorDuration;

    public Color ColorOf(AimCursorTarget target) => target switch
    {
        AimCursorTarget.Enemy => EnemyHitColor,
        AimCursorTarget.Player => PlayerAimColor,
        _ => DefaultColor,
    };

    /// <summary>Runs the hit flash down; the cursor returns to its resting colour when it runs out.</summary>
    public void Update(float deltaTime)
    {
        if (_hitTimer <= 0f)
            return;
        _hitTimer -= deltaTime;
        if (_hitTimer <= 0f)
            Paint(AimCursorTarget.None);
    }

    public void ShowEnemyHit()
    {
        _hitTimer = HitColorDuration;
        Paint(AimCursorTarget.Enemy);
    }

    /// <summary>Shows the player-aim colour unless a hit flash is showing.</summary>
    public void ShowPlayerAim()
    {
        if (_hitTimer > 0f)
            return;
        Paint(AimCursorTarget.Player);
    }

    public void Reset()
    {
        _hitTimer = 0f;
        Paint(AimCursorTarget.None);
    }

    private void Paint(AimCursorTarget target) => _aimCursorView?.SetColor(ColorOf(target));
}
