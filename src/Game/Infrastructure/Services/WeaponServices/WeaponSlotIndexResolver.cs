/*
 * Two hand-written switches that must stay mirror images: a type turned into its slot index and
 * back gives the same type, and anything outside the four pairs yields -1 or Unknown instead of
 * throwing.
 */
namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>Maps the four slot types to the four weapon slots and back.</summary>
public sealed class WeaponSlotIndexResolver
{
    public const int StartWeaponSlotIndex = 0;
    public const int SlotsCount = 4;
    public const int InvalidSlotIndex = -1;

    /// <summary>
    /// The upper bound is exclusive: 3 passes, while 4 and InvalidSlotIndex fail, so a failed type
    /// lookup is rejected here too.
    /// </summary>
    public bool IsValidSlotIndex(int slotIndex) => slotIndex is >= 0 and < SlotsCount;

    /// <summary>Slots 0..3 for <see cref="WeaponType.WeaponType_01"/>..<see cref="WeaponType.WeaponType_04"/>; otherwise <see cref="InvalidSlotIndex"/>.</summary>
    public int GetSlotIndexByWeaponType(WeaponType weaponType) => weaponType switch
    {
        WeaponType.WeaponType_01 => 0,
        WeaponType.WeaponType_02 => 1,
        WeaponType.WeaponType_03 => 2,
        WeaponType.WeaponType_04 => 3,
        _ => InvalidSlotIndex,
    };

    public WeaponType GetWeaponTypeBySlotIndex(int slotIndex) => slotIndex switch
    {
        0 => WeaponType.WeaponType_01,
        1 => WeaponType.WeaponType_02,
        2 => WeaponType.WeaponType_03,
        3 => WeaponType.WeaponType_04,
        _ => WeaponType.Unknown,
    };
}
