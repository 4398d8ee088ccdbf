namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>Damage per hit and delay between shots; the delay is never below <see cref="MinFireDelay"/>.</summary>
public readonly record struct WeaponStats
{
    public const float MinFireDelay = 0.01f;

    public WeaponStats(float damage, float fireDelay)
    {
        Damage = damage;
        FireDelay = MathF.Max(fireDelay, MinFireDelay);
    }

    public float Damage { get; }

    /// <summary>Seconds between shots.</summary>
    public float FireDelay { get; }

    public float FireRate => FireDelay;

    public int RoundedDamage => (int)MathF.Ceiling(Damage);

    public int RoundedDamagePerSecond => (int)MathF.Ceiling(Damage / MathF.Max(FireDelay, MinFireDelay));

    public float DamagePerSecond => RoundedDamagePerSecond;
}
