using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Weapons;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// The weapon models shown in first person, one per weapon: the active weapon's model hangs under
/// the weapon point on the first-person layer in its own local pose, every other one is hidden.
/// </summary>
public sealed class FirstPersonWeaponCollection
{
    private readonly IReadOnlyList<PlayerCarriedWeaponView?> _weapons;
    private readonly Transform? _weaponPoint;
    private readonly PlayerPerspectiveConfig? _config;
    private readonly int _renderLayer;
    private PlayerCarriedWeaponView? _activeWeaponView;

    /// <param name="renderLayer">The first-person layer the shown model is put on; -1 keeps the models' own layers.</param>
    public FirstPersonWeaponCollection(IReadOnlyList<PlayerCarriedWeaponView?>? weapons, Transform? weaponPoint, PlayerPerspectiveConfig? config,
        int renderLayer)
    {
        _weapons = weapons ?? [];
        _weaponPoint = weaponPoint;
        _config = config;
        _renderLayer = renderLayer;
    }

    /// <summary>The shown model's muzzle; none without one.</summary>
    public Transform? ActiveMuzzlePoint => _activeWeaponView?.MuzzlePoint;

    public PlayerCarriedWeaponView? ActiveWeaponView => _activeWeaponView;

    public void HideAll()
    {
        foreach (var weapon in _weapons)
        {
            if (weapon is { IsDestroyed: false })
                weapon.Hide();
        }

        _activeWeaponView = null;
    }

    /// <summary>Shows the model of the weapon (the first one in the list) and hides the rest; answers whether the shown model changed.</summary>
    public bool Activate(WeaponConfig? weaponConfig)
    {
        var previous = _activeWeaponView;
        HideAll();
        var view = weaponConfig == null ? null : Find(weaponConfig);
        if (view == null)
            return previous != null;

        _activeWeaponView = view;
        if (_renderLayer >= 0)
            view.SetRenderLayer(_renderLayer);
        var pose = ResolveLocalPose(weaponConfig!.FirstPersonPoseData);
        view.AttachTo(_weaponPoint, pose.Position, pose.Rotation, pose.Scale);
        view.Show();
        return view != previous;
    }

    /// <summary>Keeps the shown model when it already belongs to the weapon (refreshing its layer and pose), else activates the weapon's.</summary>
    public bool EnsureActive(WeaponConfig? weaponConfig)
    {
        if (_activeWeaponView == null || !Shows(_activeWeaponView, weaponConfig))
            return Activate(weaponConfig);
        if (_renderLayer >= 0)
            _activeWeaponView.SetRenderLayer(_renderLayer);
        RefreshActivePose(weaponConfig);
        return false;
    }

    public void RefreshActivePose(WeaponConfig? weaponConfig)
    {
        if (_activeWeaponView == null || weaponConfig == null || !Shows(_activeWeaponView, weaponConfig) || _config == null)
            return;
        var pose = ResolveLocalPose(weaponConfig.FirstPersonPoseData);
        _activeWeaponView.ApplyLocalPose(pose.Position, pose.Rotation, pose.Scale);
    }

    private PlayerCarriedWeaponView? Find(WeaponConfig weaponConfig)
    {
        foreach (var weapon in _weapons)
        {
            if (weapon is { IsDestroyed: false } && Shows(weapon, weaponConfig))
                return weapon;
        }

        return null;
    }

    /// <summary>Models are matched by weapon id, the key the catalog knows weapons by, as the carried set matches them.</summary>
    private static bool Shows(PlayerCarriedWeaponView view, WeaponConfig? weaponConfig) =>
        weaponConfig != null && view.WeaponConfig != null && string.Equals(view.WeaponConfig.WeaponId, weaponConfig.WeaponId, StringComparison.Ordinal);

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) ResolveLocalPose(WeaponFirstPersonPoseData? poseData)
    {
        if (poseData is { OverrideDefaultPose: true })
            return (poseData.WeaponLocalPosition, Rotations.Euler(poseData.WeaponLocalEulerAngles), poseData.WeaponLocalScale);
        return (_config?.WeaponLocalPosition ?? Vector3.Zero, Quaternion.Identity, _config?.WeaponLocalScale ?? Vector3.One);
    }
}
