namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>The weapon slot types: pistols, shotguns, rifles and heavy weapons.</summary>
public enum WeaponType
{
    Unknown = 0,
    WeaponType_01 = 1,
    WeaponType_02 = 2,
    WeaponType_03 = 3,
    WeaponType_04 = 4,
}
