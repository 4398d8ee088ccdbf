using Engine.Core;
using Engine.Physics;
using Game.EnemyAI;

namespace Game.Tests.EnemyAI.Support;

/// <summary>An attack target of any kind that records the damage it takes; its collider, if any, is the one on its object.</summary>
internal sealed class TestAttackTarget : Component, IEnemyAttackTarget
{
    public EnemyAttackTargetKind Kind { get; set; } = EnemyAttackTargetKind.Barricade;

    public bool Available { get; set; } = true;

    public List<float> Hits { get; } = new();

    public Transform EnemyAttackTransform => Transform;

    public Collider? EnemyAttackCollider => GetComponent<Collider>();

    public EnemyAttackTargetKind EnemyAttackTargetKind => Kind;

    public bool IsAvailableForEnemyAttack => Available && IsActiveAndEnabled;

    public void TakeDamage(float damage) => Hits.Add(damage);
}
