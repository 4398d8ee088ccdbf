/*
 * Checks how a carried weapon set picks the model in the player's hands: at the start, when a slot
 * is activated, and when a slot's weapon has no model. Each test builds its own weapons and takes
 * the start weapon, which is the pistol. Where changes are counted, the counter is attached just
 * before the call under test, so earlier activations stay out of the count.
 */
using Game.Infrastructure.Services.WeaponServices;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Weapons;

/// <summary>Which weapon model is in the player's hands, over a pistol and a shotgun, both equipped.</summary>
public sealed class PlayerCarriedWeaponSetTests
{
    [Fact]
    public void TheStartWeaponIsThePistolSlotsModelShownAloneWithItsMuzzle()
    {
        using var weapons = Weapons();
        var changes = CountChanges(weapons);

        Assert.True(weapons.Set.TryActivateStartWeapon());

        Assert.Equal(1, changes());
        Assert.True(weapons.Set.HasActiveWeapon);
        Assert.Equal("pistol", weapons.Set.ActiveWeaponConfig?.WeaponId);
        Assert.Same(weapons.View("pistol").MuzzlePoint, weapons.Set.ActiveMuzzlePoint);
        Assert.True(weapons.View("pistol").GameObject.ActiveSelf);
        Assert.False(weapons.View("shotgun").GameObject.ActiveSelf);
    }

    /// <summary>
    /// Slot 1 holds the shotgun, while 2 lies past the last weapon and -1 before the first, so both
    /// of those must be refused.
    /// </summary>
    [Theory]
    [InlineData(1, true, "shotgun")]
    [InlineData(2, false, "pistol")]
    [InlineData(-1, false, "pistol")]
    public void ActivatingASlotSwapsTheModelOnlyWhenTheSlotHasAWeapon(int slotIndex, bool activated, string inHand)
    {
        using var weapons = Weapons();
        weapons.Set.TryActivateStartWeapon();
        var changes = CountChanges(weapons);

        Assert.Equal(activated, weapons.Set.TryActivateSlot(slotIndex));

        // A refused slot must not raise Changed either.
        Assert.Equal(activated ? 1 : 0, changes());
        Assert.Equal(inHand, weapons.Set.ActiveWeaponConfig?.WeaponId);
        Assert.Equal(!activated, weapons.View("pistol").GameObject.ActiveSelf);
        Assert.Equal(activated, weapons.View("shotgun").GameObject.ActiveSelf);
    }

    [Fact]
    public void AWeaponWithoutAModelCannotBeTakenInHandAndTheOldOneStays()
    {
        using var weapons = Weapons();
        weapons.Set.TryActivateStartWeapon();
        // Leaves the set with the pistol's model alone. The shotgun is still equipped, so slot 1
        // has a weapon but nothing to show for it.
        weapons.Set.SetWeapons([weapons.View("pistol")]);

        Assert.False(weapons.Set.TryActivateSlot(1));

        Assert.Equal("pistol", weapons.Set.ActiveWeaponConfig?.WeaponId);
        Assert.True(weapons.View("pistol").GameObject.ActiveSelf);
    }

    private static RunWeapons Weapons() => new(
        ("pistol", WeaponType.WeaponType_01, true, 0),
        ("shotgun", WeaponType.WeaponType_02, true, 100));

    /// <summary>
    /// Returns a function over the captured counter, so each call reads the count at that moment; a
    /// plain int would stay at 0.
    /// </summary>
    private static Func<int> CountChanges(RunWeapons weapons)
    {
        var count = 0;
        weapons.Set.Changed += () => count++;
        return () => count;
    }
}
