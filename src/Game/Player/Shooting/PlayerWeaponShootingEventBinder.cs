using Game.Player.PlayerInput;
using Game.Player.Visuals.Perspective;
using Game.Player.Weapons;

namespace Game.Player.Shooting;

/// <summary>
/// Keeps the shooting in step with its sources: a new weapon in hand gets its flash and may fire at
/// once (without a camera the shooting view switches itself off), a change of perspective moves the
/// flash to the other muzzle and layer, and the toggle button switches the automatic attack.
/// </summary>
public sealed class PlayerWeaponShootingEventBinder
{
    private readonly Action _disableView;
    private readonly PlayerCarriedWeaponSet? _weaponSet;
    private readonly PlayerPerspectiveView? _perspectiveView;
    private readonly AutoAttackButtonView? _autoAttackButtonView;
    private readonly PlayerWeaponShootingRuntime? _runtime;
    private readonly Action _onWeaponSetChanged;
    private readonly Action _onPerspectiveChanged;
    private readonly Action<bool> _onAutoAttackChanged;

    public PlayerWeaponShootingEventBinder(Action disableView, PlayerCarriedWeaponSet? weaponSet, PlayerPerspectiveView? perspectiveView,
        AutoAttackButtonView? autoAttackButtonView, PlayerWeaponShootingRuntime? runtime)
    {
        _disableView = disableView;
        _weaponSet = weaponSet;
        _perspectiveView = perspectiveView;
        _autoAttackButtonView = autoAttackButtonView;
        _runtime = runtime;
        _onWeaponSetChanged = OnWeaponSetChanged;
        _onPerspectiveChanged = OnPerspectiveChanged;
        _onAutoAttackChanged = OnAutoAttackChanged;
    }

    public void Subscribe()
    {
        if (_weaponSet != null)
            _weaponSet.Changed += _onWeaponSetChanged;
        if (_perspectiveView != null)
            _perspectiveView.PerspectiveChanged += _onPerspectiveChanged;
        if (_autoAttackButtonView != null)
            _autoAttackButtonView.Changed += _onAutoAttackChanged;
    }

    public void Unsubscribe()
    {
        if (_weaponSet != null)
            _weaponSet.Changed -= _onWeaponSetChanged;
        if (_perspectiveView != null)
            _perspectiveView.PerspectiveChanged -= _onPerspectiveChanged;
        if (_autoAttackButtonView != null)
            _autoAttackButtonView.Changed -= _onAutoAttackChanged;
    }

    private void OnWeaponSetChanged()
    {
        if (_runtime is not { IsShootingEnabled: true })
            return;
        if (!_runtime.HasCamera)
        {
            _disableView();
            return;
        }

        _runtime.RebuildMuzzleFlash();
        _runtime.ResetFireCooldown();
    }

    private void OnPerspectiveChanged()
    {
        if (_runtime is { IsShootingEnabled: true })
            _runtime.RebuildMuzzleFlash();
    }

    private void OnAutoAttackChanged(bool isEnabled) => _runtime?.SetAutoAttackEnabled(isEnabled);
}
