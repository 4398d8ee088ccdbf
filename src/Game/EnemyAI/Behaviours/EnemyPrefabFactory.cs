using System.Numerics;
using Engine.Core;
using Engine.Navigation.Agents;
using Engine.Physics;
using Game.Content.Enemies;
using Game.EnemyAI.Behaviours.Visuals;
using Game.Scenes;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Builds the enemy templates the pools copy: a root on the enemy layer with a capsule collider, a
/// navigation agent and the <see cref="Enemy"/> component, the type's model below it, a four-cell
/// health bar over its head and a hit flash over the model's renderers.
/// </summary>
public static class EnemyPrefabFactory
{
    private const float AgentAcceleration = 14f;
    private const float AgentAngularSpeed = 540f;
    private const float HealthBarClearance = 0.35f;

    public static Prefab Create(EnemyType type) =>
        new($"{type} Enemy", root => Assemble(root, type, EnemyModelParts.Build(type, root.Transform)));

    /// <summary>Fits the enemy's components to a root that already holds its model.</summary>
    internal static Enemy Assemble(GameObject root, EnemyType type, EnemyBodyParts body)
    {
        root.Name = $"{type} Enemy";
        root.Layer = GameLayers.Enemy;

        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = body.Radius;
        collider.Height = MathF.Max(body.Height, body.Radius * 2f);
        collider.Center = new Vector3(0f, collider.Height * 0.5f, 0f);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = body.Radius;
        agent.Height = body.Height;
        agent.Acceleration = AgentAcceleration;
        agent.AngularSpeed = AgentAngularSpeed;

        var animationPlayback = root.AddComponent<EnemyAnimationPlayback>();
        if (body.Animator != null)
        {
            body.Animator.ThinsOutWhenFar = true;
            animationPlayback.Animator = body.Animator;
            body.Animator.GameObject.AddComponent<EnemyAttackAnimationEventReceiver>();
        }

        root.AddComponent<EnemyHitFlashView>().SetRenderers(body.Renderers);
        var healthView = EnemyHealthBarFactory.Build(body.HealthBarAnchor ?? CreateHealthBarAnchor(root, body.Height));

        var enemy = root.AddComponent<Enemy>();
        enemy.HealthView = healthView;
        enemy.AnimationPlayback = animationPlayback;
        enemy.AutoTurretAimPoint = body.AimPoint;
        enemy.DeathTiltRoot = body.DeathTiltRoot;
        SetDeathSettings(enemy, type);
        return enemy;
    }

    /// <summary>The giant topples heavily where it stands; the speedster is flung furthest.</summary>
    private static void SetDeathSettings(Enemy enemy, EnemyType type)
    {
        var tilt = new Vector3(-90f, 0f, 0f);
        switch (type)
        {
            case EnemyType.Boss:
                enemy.SetDeathSettings(tilt, 0.5f, 0.12f, 0.7f);
                break;
            case EnemyType.Strong:
                enemy.SetDeathSettings(tilt, 0.9f, 0.3f, 0.45f);
                break;
            case EnemyType.Speedster:
                enemy.SetDeathSettings(tilt, 1.7f, 0.55f, 0.32f);
                break;
        }
    }

    private static Transform CreateHealthBarAnchor(GameObject root, float height)
    {
        var anchor = new GameObject("Health Bar Anchor", root.Transform);
        anchor.Transform.LocalPosition = new Vector3(0f, height + HealthBarClearance, 0f);
        return anchor.Transform;
    }
}
