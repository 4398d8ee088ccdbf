namespace Game.HealthSystem;

/// <summary>Marks what the player's bullets may damage.</summary>
public interface IPlayerBulletDamageable : IDamageable;
