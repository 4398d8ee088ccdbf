namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>
/// How many weapon slots are unlocked in the current run: slots 0 .. count − 1. A run starts with the
/// pistol slot alone and unlocks the following slots one at a time, in slot order.
/// </summary>
public sealed class PlayerRunWeaponUnlocks
{
    public const int StartUnlockedSlotsCount = 1;

    private int _unlockedSlotsCount = StartUnlockedSlotsCount;

    /// <summary>The slot the next unlock opens; equal to the number of unlocked slots.</summary>
    public int NextLockedSlotIndex => _unlockedSlotsCount;

    public bool HasNextWeapon(int slotsCount) => _unlockedSlotsCount < slotsCount;

    /// <summary>Unlocks the next slot when one of the <paramref name="slotsCount"/> slots is still locked.</summary>
    /// <param name="slotIndex">The slot that was (or would have been) unlocked, also on failure.</param>
    public bool TryUnlockNextWeapon(int slotsCount, out int slotIndex)
    {
        slotIndex = _unlockedSlotsCount;
        if (_unlockedSlotsCount >= slotsCount)
            return false;
        _unlockedSlotsCount++;
        return true;
    }

    public void ResetForNewRun() => _unlockedSlotsCount = StartUnlockedSlotsCount;
}
