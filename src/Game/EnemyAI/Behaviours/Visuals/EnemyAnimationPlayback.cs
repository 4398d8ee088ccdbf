using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.EnemyAI.Behaviours.Visuals;

/// <summary>
/// Drives the enemy model's animator: back to idle and the model's own pose on every spawn, the
/// moving flag while walking, and the attack trigger (never doubled) when an attack starts.
/// </summary>
public sealed class EnemyAnimationPlayback : Component
{
    public const string IS_MOVING_PARAMETER_NAME = "IsMoving";
    public const string ATTACK_PARAMETER_NAME = "Attack";
    public const string IDLE_STATE_NAME = "Idle";
    public const int DEFAULT_LAYER_INDEX = 0;
    public const float START_NORMALIZED_TIME = 0f;
    public const float IMMEDIATE_ANIMATOR_UPDATE_TIME = 0f;

    private Transform? _animatedRoot;
    private Vector3 _startLocalPosition;
    private Vector3 _startLocalScale = Vector3.One;
    private Quaternion _startLocalRotation = Quaternion.Identity;

    internal Animator? Animator { get; set; }

    /// <summary>Back to the model's pose and the idle state with no pending attack, evaluated at once.</summary>
    public void ResetState()
    {
        if (!HasAnimator)
            return;
        RestoreAnimatedRoot();
        Animator!.Restart();
        Animator.ResetTrigger(ATTACK_PARAMETER_NAME);
        Animator.SetBool(IS_MOVING_PARAMETER_NAME, false);
        PlayIdle();
        Animator.Update(IMMEDIATE_ANIMATOR_UPDATE_TIME);
        RestoreAnimatedRoot();
    }

    public void PlayIdle()
    {
        if (!HasAnimator)
            return;
        Animator!.ResetTrigger(ATTACK_PARAMETER_NAME);
        Animator.SetBool(IS_MOVING_PARAMETER_NAME, false);
        Animator.Play(IDLE_STATE_NAME, START_NORMALIZED_TIME, DEFAULT_LAYER_INDEX);
    }

    public void SetMoving(bool isMoving)
    {
        if (HasAnimator)
            Animator!.SetBool(IS_MOVING_PARAMETER_NAME, isMoving);
    }

    /// <summary>Fires the attack trigger; one still pending is reset first, so two calls leave one.</summary>
    public void PlayAttack()
    {
        if (!HasAnimator)
            return;
        Animator!.ResetTrigger(ATTACK_PARAMETER_NAME);
        Animator.SetTrigger(ATTACK_PARAMETER_NAME);
    }

    protected override void Awake()
    {
        if (!HasAnimator)
            return;
        _animatedRoot = Animator!.Transform;
        _startLocalPosition = _animatedRoot.LocalPosition;
        _startLocalRotation = _animatedRoot.LocalRotation;
        _startLocalScale = _animatedRoot.LocalScale;
        // Binding the controller here, while the pool is warmed, spares the first spawn of this copy building it.
        ResetState();
    }

    private bool HasAnimator => Animator is { IsDestroyed: false };

    private void RestoreAnimatedRoot()
    {
        if (_animatedRoot is not { GameObject.IsDestroyed: false })
            return;
        _animatedRoot.LocalPosition = _startLocalPosition;
        _animatedRoot.LocalRotation = _startLocalRotation;
        _animatedRoot.LocalScale = _startLocalScale;
    }
}
