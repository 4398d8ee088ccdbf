using Game.Infrastructure.Services.WeaponServices;

namespace Game.Player.Shooting;

/// <summary>
/// When the next shot may leave, in game time. Manual and automatic fire share one, so switching
/// between them never lets a shot out early.
/// </summary>
public sealed class WeaponFireCooldown
{
    private readonly WeaponFireDelay _fireDelay;
    private double _nextFireTime;

    public WeaponFireCooldown(WeaponFireDelay fireDelay)
    {
        _fireDelay = fireDelay;
    }

    public double NextFireTime => _nextFireTime;

    public bool CanFire(double currentTime) => currentTime >= _nextFireTime;

    public void CommitFire(double currentTime, WeaponConfig? weaponConfig) =>
        _nextFireTime = currentTime + _fireDelay.GetCurrentFireDelay(weaponConfig);

    public void Reset() => _nextFireTime = 0d;
}
