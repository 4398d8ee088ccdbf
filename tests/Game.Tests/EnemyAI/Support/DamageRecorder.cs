using Engine.Core;
using Game.HealthSystem;

namespace Game.Tests.EnemyAI.Support;

/// <summary>Stands in for the player's health: remembers every hit.</summary>
internal sealed class DamageRecorder : Component, IDamageable
{
    public List<float> Hits { get; } = new();

    public void TakeDamage(float damage) => Hits.Add(damage);
}
