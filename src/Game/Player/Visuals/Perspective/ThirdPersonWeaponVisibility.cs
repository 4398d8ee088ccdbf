/*
 * Wraps a carried weapon set that may be absent, reading its active weapon afresh on each call, so
 * a weapon change needs no update here.
 */
using Engine.Core;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Weapons;

namespace Game.Player.Visuals.Perspective;

/// <summary>Shows or hides the weapon in the character's hand (the carried set's active model).</summary>
public sealed class ThirdPersonWeaponVisibility
{
    private readonly PlayerCarriedWeaponSet? _weaponSet;

    public ThirdPersonWeaponVisibility(PlayerCarriedWeaponSet? weaponSet)
    {
        _weaponSet = weaponSet;
    }

    public WeaponConfig? ActiveWeaponConfig => _weaponSet?.ActiveWeaponConfig;

    public Transform? ActiveMuzzlePoint => _weaponSet?.ActiveMuzzlePoint;

    public void SetVisible(bool isVisible)
    {
        var view = _weaponSet?.ActiveWeaponView;
        // Skips a missing set, an empty hand and a destroyed view alike, since the pattern also
        // fails on null.
        if (view is not { IsDestroyed: false })
            return;
        if (isVisible)
            view.Show();
        else
            view.Hide();
    }
}
