using Engine.Rendering;
using Game.Player.Shooting;

namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>One weapon: its id (the key in the save), slot type, rarity, shot, base stats, upgrades, prices and presentation.</summary>
public sealed class WeaponConfig
{
    private WeaponType _weaponType = WeaponType.Unknown;
    private WeaponRarity _rarity = 0;
    private WeaponLevel _weaponLevel = WeaponLevel.Level1;
    private string _weaponName = string.Empty;
    private string _weaponId = string.Empty;
    private PlayerShootData _playerShootData = new();
    private float _damage = 0f;
    private float _fireRate = 1f;
    private WeaponFirstPersonPoseData _firstPersonPoseData = new();
    private WeaponFirstPersonRecoilData _firstPersonRecoilData = new();
    private WeaponUpgradeData? _upgradeData = new();
    private bool _isOwnedByDefault = false;
    private int _purchaseSoftCurrencyPrice = 100;
    private int _gameSoftCurrencyPrice = 100;
    private Color _rarityFrameColor = Color.White;
    private Color _rarityTextColor = Color.White;
    private string _weaponNameLocalizationKey = string.Empty;

    public WeaponType WeaponType => _weaponType;

    public WeaponRarity Rarity => _rarity;

    public WeaponLevel WeaponLevel => _weaponLevel;

    /// <summary>The display name used when no localized name exists.</summary>
    public string WeaponName => _weaponName;

    public string WeaponId => _weaponId;

    public PlayerShootData PlayerShootData => _playerShootData;

    /// <summary>Base damage per hit.</summary>
    public float Damage => _damage;

    /// <summary>Base seconds between shots (smaller is faster), at least <see cref="WeaponStats.MinFireDelay"/>.</summary>
    public float FireRate => MathF.Max(_fireRate, WeaponStats.MinFireDelay);

    public WeaponStats BaseStats => new(_damage, _fireRate);

    public WeaponFirstPersonPoseData FirstPersonPoseData => _firstPersonPoseData;

    public WeaponFirstPersonRecoilData FirstPersonRecoilData => _firstPersonRecoilData;

    /// <summary>The upgrade rules; a weapon without them cannot be upgraded and keeps its base stats unrounded.</summary>
    public WeaponUpgradeData? UpgradeData => _upgradeData;

    /// <summary>Owned by every player; equipped when its slot is empty.</summary>
    public bool IsOwnedByDefault => _isOwnedByDefault;

    /// <summary>Lobby currency price in the weapon shop.</summary>
    public int PurchaseSoftCurrencyPrice => _purchaseSoftCurrencyPrice;

    /// <summary>Run currency price of unlocking it during a run.</summary>
    public int GameSoftCurrencyPrice => _gameSoftCurrencyPrice;

    public Color RarityFrameColor => _rarityFrameColor;

    public Color RarityTextColor => _rarityTextColor;

    public string WeaponNameLocalizationKey => _weaponNameLocalizationKey;
}
