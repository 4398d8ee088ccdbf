namespace Game.HealthSystem;

/// <summary>Anything that can take damage.</summary>
public interface IDamageable
{
    void TakeDamage(float damage);
}
