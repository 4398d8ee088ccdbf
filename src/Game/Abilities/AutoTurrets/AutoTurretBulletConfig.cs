using Engine.Core;
using Game.Content.Abilities;

namespace Game.Abilities.AutoTurrets;

/// <summary>The turrets' bullet: its damage, speed, lifetime and sweep radius; its template is built from them on first use.</summary>
public sealed class AutoTurretBulletConfig
{
    private float _damage = 1f;
    private float _speed = 30f;
    private float _lifetime = 1.5f;
    private float _hitRadius = 0.08f;
    private Prefab? _prefab;

    public float Damage => _damage;

    public float Speed => _speed;

    public float Lifetime => _lifetime;

    public float HitRadius => _hitRadius;

    public Prefab Prefab => _prefab ??= AutoTurretBulletPrefabFactory.Create(this);
}
