using Engine.Core;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Movement;

namespace Game.Player.Weapons;

/// <summary>
/// The weapon models attached to the player in a run and the one in hand. Activating a slot shows
/// the model of the weapon equipped there and hides the others; every change is announced through
/// <see cref="Changed"/> so that the movement, the camera, the first-person view and the shooting follow.
/// </summary>
public sealed class PlayerCarriedWeaponSet : Component, IPlayerWeaponState
{
    private PlayerCarriedWeaponView?[] _weapons = [];
    private PlayerWeaponCollection? _weaponCollection;
    private PlayerCarriedWeaponView? _activeWeaponView;
    private WeaponConfig? _activeWeaponConfig;

    /// <summary>Raised after every change of the weapon in hand, also when none is left in hand.</summary>
    public event Action? Changed;

    public PlayerCarriedWeaponView? ActiveWeaponView => _activeWeaponView;

    public WeaponConfig? ActiveWeaponConfig => _activeWeaponConfig;

    /// <summary>The muzzle of the model in hand; none without a weapon in hand.</summary>
    public Transform? ActiveMuzzlePoint => _activeWeaponView?.MuzzlePoint;

    public bool HasActiveWeapon => _activeWeaponView != null && _activeWeaponConfig != null;

    /// <summary>The models, in the order activation searches them.</summary>
    public IReadOnlyList<PlayerCarriedWeaponView?> Weapons => _weapons;

    public void Construct(PlayerWeaponCollection weaponCollection) => _weaponCollection = weaponCollection;

    /// <summary>
    /// Takes the weapon equipped in the slot in hand: the first model showing that weapon is shown,
    /// every other hidden. False, with nothing changed, when there is no collection, no weapon in the
    /// slot or no model of it.
    /// </summary>
    public bool TryActivateSlot(int slotIndex)
    {
        var weaponConfig = _weaponCollection?.GetEquippedWeapon(slotIndex);
        if (weaponConfig == null)
            return false;
        var view = FindView(weaponConfig);
        if (view == null)
            return false;
        HideAll();
        _activeWeaponView = view;
        _activeWeaponConfig = weaponConfig;
        view.Show();
        Changed?.Invoke();
        return true;
    }

    /// <summary>Takes the pistol slot's weapon in hand; without one the hands are emptied, which is announced too.</summary>
    public bool TryActivateStartWeapon()
    {
        if (TryActivateSlot(PlayerWeaponCollection.StartWeaponSlotIndex))
            return true;
        HideAll();
        ClearActiveWeapon();
        Changed?.Invoke();
        return false;
    }

    /// <summary>Forgets the weapon in hand without announcing it.</summary>
    public void ClearActiveWeapon()
    {
        _activeWeaponView = null;
        _activeWeaponConfig = null;
    }

    internal void SetWeapons(PlayerCarriedWeaponView?[] weapons) => _weapons = weapons;

    protected override void Awake()
    {
        HideAll();
        ClearActiveWeapon();
    }

    /// <summary>The first model of the weapon; models are matched by weapon id, the key the catalog knows weapons by.</summary>
    private PlayerCarriedWeaponView? FindView(WeaponConfig weaponConfig)
    {
        foreach (var view in _weapons)
        {
            if (view is { IsDestroyed: false, WeaponConfig: { } config } && string.Equals(config.WeaponId, weaponConfig.WeaponId, StringComparison.Ordinal))
                return view;
        }

        return null;
    }

    private void HideAll()
    {
        foreach (var view in _weapons)
        {
            if (view is { IsDestroyed: false })
                view.Hide();
        }
    }
}
