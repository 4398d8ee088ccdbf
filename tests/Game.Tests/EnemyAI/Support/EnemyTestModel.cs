/*
 * Builds a small enemy body from plain objects, so a test can run an enemy without a model asset.
 * Build hangs the parts under the given parent, puts the animator on the model root and returns
 * the references an enemy needs. CreateController makes the animator's graph of three states in
 * code. The clips find the body by the name "Body", so that object name and the clip paths must
 * change together.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.EnemyAI.Behaviours;

namespace Game.Tests.EnemyAI.Support;

/// <summary>
/// A tiny enemy body: a model root with an animator (idle, move and a half-second attack whose hit
/// event fires at 40 %), a body renderer, an aim point and a health bar anchor.
/// </summary>
internal static class EnemyTestModel
{
    public const float AttackClipLength = 0.5f;
    public const float HitEventTime = 0.4f;
    public const float Height = 1.8f;
    public const float Radius = 0.4f;

    public static EnemyBodyParts Build(Transform parent, bool withHitEvent = true)
    {
        var model = new GameObject("Model", parent);
        var body = new GameObject("Body", model.Transform);
        // At 0.9, half of Height, the body rests where the idle clip also puts it, so it does not
        // jump when the animator takes over.
        body.Transform.LocalPosition = new Vector3(0f, Height * 0.5f, 0f);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Tint = new Color(0.2f, 0.8f, 0.3f);
        var aimPoint = new GameObject("Aim Point", model.Transform);
        aimPoint.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var anchor = new GameObject("Health Bar Anchor", model.Transform);
        anchor.Transform.LocalPosition = new Vector3(0f, Height + 0.3f, 0f);
        var animator = model.AddComponent<Animator>();
        animator.Controller = CreateController(withHitEvent);
        return new EnemyBodyParts(animator, [renderer], aimPoint.Transform, model.Transform, anchor.Transform, Height, Radius);
    }

    private static AnimatorController CreateController(bool withHitEvent)
    {
        var controller = new AnimatorController("Test Enemy");
        controller.AddBool("IsMoving");
        controller.AddTrigger("Attack");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f).SetPosition("Body", new Vector3(0f, Height * 0.5f, 0f)));
        // The sine moves the body at most 0.05 around 0.9, so it stays between 0.85 and 0.95.
        var move = controller.AddState("Move", new AnimationClip("Move", 0.6f).SetPosition("Body", t => new Vector3(0f, Height * 0.5f + 0.05f * MathF.Sin(t * MathF.Tau), 0f)));
        var attackClip = new AnimationClip("Attack", AttackClipLength).SetPosition("Body", t => new Vector3(0f, Height * 0.5f, 0.3f * t));
        if (withHitEvent)
            attackClip.AddEvent(HitEventTime, "MakeHit");
        var attack = controller.AddState("Attack", attackClip);
        attack.Loop = false;
        idle.AddTransition(move).WhenTrue("IsMoving").WithDuration(0.1f);
        move.AddTransition(idle).WhenFalse("IsMoving").WithDuration(0.1f);
        // Starting from any state lets an attack interrupt both idle and move, and the zero
        // duration skips the blend.
        controller.AddAnyStateTransition(attack).WhenTriggered("Attack").WithDuration(0f);
        // This transition has no condition: the attack plays to its end and falls back to idle,
        // which passes on to move if IsMoving is set.
        attack.AddTransition(idle).WithExitTime(1f).WithDuration(0.05f);
        return controller;
    }
}
