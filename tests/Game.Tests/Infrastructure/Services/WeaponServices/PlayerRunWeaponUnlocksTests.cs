/*
 * Walks the run's weapon slots from start to refusal and back through a reset. Slot 0 counts as
 * open from the beginning, so with four slots the unlocks give 1, 2 and 3.
 */
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Tests.Infrastructure.Services.WeaponServices;

public class PlayerRunWeaponUnlocksTests
{
    [Fact]
    public void SlotsUnlockInOrderUpToTheSlotCountAndANewRunStartsFromThePistolSlotAgain()
    {
        var unlocks = new PlayerRunWeaponUnlocks();
        var opened = new List<int>();
        while (unlocks.TryUnlockNextWeapon(4, out var slot))
            opened.Add(slot);

        Assert.Equal([1, 2, 3], opened);
        Assert.False(unlocks.TryUnlockNextWeapon(4, out var refused));
        // A refused call still sets its out value, here to the slot count, and does not move the
        // position on.
        Assert.Equal(4, refused);
        Assert.Equal(4, unlocks.NextLockedSlotIndex);
        Assert.False(unlocks.HasNextWeapon(4));

        unlocks.ResetForNewRun();

        Assert.Equal(1, unlocks.NextLockedSlotIndex);
        Assert.True(unlocks.HasNextWeapon(4));
    }
}
