using Game.HealthSystem;

namespace Game.Player.Healths;

/// <summary>Marks the player's own damageable, so damage sources can tell the player from other targets.</summary>
public interface IPlayer : IDamageable
{
}
