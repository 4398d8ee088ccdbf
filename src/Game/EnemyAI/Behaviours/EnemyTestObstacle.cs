using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.HealthSystem;
using Game.Scenes;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// A box that stands in for a barricade until the real one exists: it carves the navigation mesh,
/// has hit points, and is an attack target for enemies. When its hit points run out it switches
/// itself off, which opens the mesh again.
/// </summary>
public sealed class EnemyTestObstacle : Component, IEnemyAttackTarget
{
    private static readonly Material BoxMaterial = new("Test Obstacle", new Color(0.55f, 0.38f, 0.2f));

    private BoxCollider? _collider;
    private Health _health = new(1f);

    public Transform EnemyAttackTransform => Transform;

    public Collider? EnemyAttackCollider => _collider;

    public EnemyAttackTargetKind EnemyAttackTargetKind => EnemyAttackTargetKind.Barricade;

    public bool IsAvailableForEnemyAttack => _health.CurrentValue > 0f && IsActiveAndEnabled;

    public Health Health => _health;

    /// <summary>A box of the given size standing on <paramref name="basePosition"/>, on the barricade layer.</summary>
    public static EnemyTestObstacle Create(Transform? parent, Vector3 basePosition, Vector3 size, float health)
    {
        var gameObject = new GameObject("Test Obstacle", parent) { Layer = GameLayers.Barricade };
        gameObject.Transform.Position = basePosition + new Vector3(0f, size.Y * 0.5f, 0f);
        gameObject.Transform.LocalScale = size;
        var collider = gameObject.AddComponent<BoxCollider>();
        var carver = gameObject.AddComponent<NavMeshObstacle>();
        carver.CarveOnlyStationary = false;
        carver.Carving = true;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = BoxMaterial;
        var obstacle = gameObject.AddComponent<EnemyTestObstacle>();
        obstacle._collider = collider;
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
