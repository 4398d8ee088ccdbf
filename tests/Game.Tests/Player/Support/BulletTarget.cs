using Engine.Core;
using Game.HealthSystem;

namespace Game.Tests.Player.Support;

/// <summary>Something the player's bullets may hurt, standing in for an enemy on the collider's object.</summary>
internal sealed class BulletTarget : Component, IPlayerBulletDamageable
{
    public void TakeDamage(float damage)
    {
    }
}
