using System.Numerics;
using Engine.Core;
using Game.HealthSystem;

namespace Game.Tests.Player.Shooting.Bullets;

/// <summary>Stands in for an enemy: remembers every hit, aims at its own position and can be taken out of play.</summary>
internal sealed class BulletTestTarget : Component, IPlayerAutoAttackTarget
{
    public List<float> Hits { get; } = new();

    public bool IsAvailable { get; set; } = true;

    public Vector3 AutoAttackAimPosition => Transform.Position;

    public bool IsAvailableForAutoAttack => IsAvailable;

    public void TakeDamage(float damage) => Hits.Add(damage);
}
