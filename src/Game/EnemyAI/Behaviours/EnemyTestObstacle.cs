using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation.Carving;
using Engine.Physics;
using Engine.Rendering;
using Game.HealthSystem;
using Game.Scenes;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// A box that stands in for a barricade until the real one exists: it carves the navigation mesh,
/// has hit points, and is an attack target for enemies. When its hit points run out it switches
/// itself off, which opens the mesh again. Enemies measure their reach to a trigger shell around the
/// box: the hole in the mesh is wider than the box by the agent radius, so an enemy stopping at its
/// attack distance from the hole's edge would otherwise never reach the box itself.
/// </summary>
public sealed class EnemyTestObstacle : Component, IEnemyAttackTarget
{
    /// <summary>How far the reach shell stands out from the box on each side.</summary>
    public const float ReachMargin = 0.9f;

    private static readonly Material BoxMaterial = new("Test Obstacle", new Color(0.55f, 0.38f, 0.2f));

    private BoxCollider? _reach;
    private Health _health = new(1f);

    public Transform EnemyAttackTransform => Transform;

    public Collider? EnemyAttackCollider => _reach;

    public EnemyAttackTargetKind EnemyAttackTargetKind => EnemyAttackTargetKind.Barricade;

    public bool IsAvailableForEnemyAttack => _health.CurrentValue > 0f && IsActiveAndEnabled;

    public Health Health => _health;

    /// <summary>A box of the given size standing on <paramref name="basePosition"/>, turned about the vertical by <paramref name="yaw"/> degrees, on the barricade layer.</summary>
    public static EnemyTestObstacle Create(Transform? parent, Vector3 basePosition, Vector3 size, float health, float yaw = 0f)
    {
        var gameObject = new GameObject("Test Obstacle", parent) { Layer = GameLayers.Barricade };
        gameObject.Transform.SetPositionAndRotation(basePosition + new Vector3(0f, size.Y * 0.5f, 0f), Rotations.Euler(0f, yaw, 0f));
        gameObject.AddComponent<BoxCollider>().Size = size;
        var reach = gameObject.AddComponent<BoxCollider>();
        reach.Size = size + new Vector3(ReachMargin * 2f, 0f, ReachMargin * 2f);
        reach.IsTrigger = true;
        var carver = gameObject.AddComponent<NavMeshObstacle>();
        carver.Size = size;
        carver.CarveOnlyStationary = false;
        carver.Carving = true;

        var visual = new GameObject("Box", gameObject.Transform) { Layer = GameLayers.Barricade };
        visual.Transform.LocalScale = size;
        var renderer = visual.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = BoxMaterial;

        var obstacle = gameObject.AddComponent<EnemyTestObstacle>();
        obstacle._reach = reach;
        obstacle._health = new Health(health);
        obstacle._health.ValueChanged += obstacle.OnHealthChanged;
        return obstacle;
    }

    public void TakeDamage(float damage)
    {
        if (IsAvailableForEnemyAttack)
            _health.TakeDamage(damage);
    }

    private void OnHealthChanged(float current, float max)
    {
        if (current <= 0f)
            GameObject.SetActive(false);
    }
}
