using Engine.Core;
using Game.HealthSystem;
using Game.Player.Death;
using Game.UI.GameScene;

namespace Game.Player.Healths;

/// <summary>
/// The player's hit points, on the character. Hits lower them, each effective hit raises
/// <see cref="Damaged"/>, the HUD bar shows once the player is hurt, and at 0 the player dies (so a
/// killing hit raises the death before <see cref="Damaged"/>). A dead player takes no damage; a
/// revive restores full health and hides the bar.
/// </summary>
public sealed class PlayerHealthView : Component, IPlayer
{
    private Health? _health;
    private PlayerDeath? _playerDeath;
    private PlayerHealthBarView? _healthBarView;

    /// <summary>Raised with the damage of every hit that lowered the health.</summary>
    public event Action<float>? Damaged;

    internal float MaxHealth { get; set; } = 100f;

    public bool WasDamagedInCurrentWave { get; private set; }

    /// <summary>Hits leave the health as it is: the built-in player's god mode, for long unattended runs.</summary>
    public bool IsInvulnerable { get; set; }

    private bool IsDead => _playerDeath is { IsDead: true };

    public void Construct(PlayerDeath playerDeath, PlayerHealthBarView healthBarView)
    {
        if (_playerDeath != null)
            _playerDeath.Revived -= RestoreAfterWave;
        _playerDeath = playerDeath;
        _healthBarView = healthBarView;
        playerDeath.Revived += RestoreAfterWave;
    }

    public void TakeDamage(float damage)
    {
        if (_health == null || damage <= 0f || IsDead || IsInvulnerable)
            return;
        var before = _health.CurrentValue;
        _health.TakeDamage(damage);
        if (_health.CurrentValue < before)
            Damaged?.Invoke(damage);
    }

    public void RestoreAfterWave()
    {
        WasDamagedInCurrentWave = false;
        if (_health == null)
            return;
        _health.RestoreToFull();
        _healthBarView?.RestoreAndHide(_health.MaxValue);
    }

    protected override void Awake()
    {
        _health = new Health(MaxHealth);
        _health.ValueChanged += OnHealthChanged;
    }

    protected override void Start()
    {
        if (_health != null)
            _healthBarView?.Initialize(_health.CurrentValue, _health.MaxValue);
    }

    protected override void OnDestroy()
    {
        if (_health != null)
            _health.ValueChanged -= OnHealthChanged;
        if (_playerDeath != null)
            _playerDeath.Revived -= RestoreAfterWave;
    }

    private void OnHealthChanged(float current, float max)
    {
        if (current < max)
        {
            WasDamagedInCurrentWave = true;
            _healthBarView?.Show();
            _healthBarView?.SetHealth(current, max);
        }

        if (current <= 0f && _playerDeath is { IsDead: false })
            _playerDeath.Die();
    }
}
