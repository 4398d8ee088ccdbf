/*
 * Keeps its data in private underscore fields with defaults; the resource tests fill them from
 * JSON keys without the underscore and read them through properties.
 */
using System.Numerics;

namespace Engine.Tests.Resources.Configs;

public class EnemyConfig
{
    private string _displayName = "Enemy";
    private int _maxHealth = 10;
    private float _speed = 3.5f;
    private DamageKind _damageKind = DamageKind.Blunt;
    private DropEntry[] _drops = [];
    private List<Vector3> _patrol = [];
    private Vector2 _hitBox = new(1f, 2f);
    /// <summary>
    /// A delegate cannot come from JSON, so the key "onDeath" must be rejected.
    /// </summary>
    private Action? _onDeath;

    public string DisplayName => _displayName;

    public int MaxHealth => _maxHealth;

    public float Speed => _speed;

    public DamageKind DamageKind => _damageKind;

    public IReadOnlyList<DropEntry> Drops => _drops;

    public IReadOnlyList<Vector3> Patrol => _patrol;

    public Vector2 HitBox => _hitBox;

    public Action? DeathCallback => _onDeath;

    /// <summary>
    /// Computed without a field, so "doubledHealth" is rejected as well.
    /// </summary>
    public int DoubledHealth => _maxHealth * 2;

    public void OnDeath(Action callback) => _onDeath = callback;
}
