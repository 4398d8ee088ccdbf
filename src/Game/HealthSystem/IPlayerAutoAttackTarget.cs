using System.Numerics;

namespace Game.HealthSystem;

/// <summary>Something the player's automatic attack can aim at.</summary>
public interface IPlayerAutoAttackTarget : IPlayerBulletDamageable
{
    /// <summary>The world point to aim at.</summary>
    Vector3 AutoAttackAimPosition { get; }

    bool IsAvailableForAutoAttack { get; }
}
