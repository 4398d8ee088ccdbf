using Game.Player.Weapons;

namespace Game.Player.Visuals.Perspective;

/// <summary>Re-applies the perspective whenever the weapon in hand changes, so the right model shows in either mode.</summary>
public sealed class PlayerPerspectiveEventBinder
{
    private readonly PlayerCarriedWeaponSet? _weaponSet;
    private readonly PlayerPerspectiveRuntime _runtime;
    private readonly Action _onWeaponChanged;

    public PlayerPerspectiveEventBinder(PlayerCarriedWeaponSet? weaponSet, PlayerPerspectiveRuntime runtime)
    {
        _weaponSet = weaponSet;
        _runtime = runtime;
        _onWeaponChanged = runtime.OnWeaponChanged;
    }

    public void Subscribe()
    {
        if (_weaponSet != null)
            _weaponSet.Changed += _onWeaponChanged;
    }

    public void Unsubscribe()
    {
        if (_weaponSet != null)
            _weaponSet.Changed -= _onWeaponChanged;
    }
}
