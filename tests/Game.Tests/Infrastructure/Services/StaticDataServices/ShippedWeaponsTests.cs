/*
 * Checks the balance and naming rules of the real weapon assets, so a change to the data alone can
 * break these tests. The weapons are read once per test through the static data service, while the
 * localization table is loaded directly from the resource store.
 */
using Engine.Resources;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;

namespace Game.Tests.Infrastructure.Services.StaticDataServices;

/// <summary>The weapons the game ships: enough of every slot type, one cheap default per slot, named in both languages.</summary>
public class ShippedWeaponsTests
{
    /// <summary>
    /// The order is that of the slots, and the price comparison below depends on it.
    /// </summary>
    private static readonly WeaponType[] SlotTypes = [WeaponType.WeaponType_01, WeaponType.WeaponType_02, WeaponType.WeaponType_03, WeaponType.WeaponType_04];

    private readonly IReadOnlyList<WeaponConfig> _weapons =
        new StaticDataService(new CountingResourceLoader(new ResourceStore(ResourceStore.DefaultRootFolder))).WeaponConfigs;

    [Fact]
    public void EverySlotTypeHasThreeWeaponsAndOneFreeDefaultWhoseRunUnlockGetsDearerSlotBySlot()
    {
        // Single throws when a type has no default weapon or has two, so this line already proves
        // there is exactly one per slot.
        var defaults = SlotTypes.Select(type => _weapons.Single(weapon => weapon.WeaponType == type && weapon.IsOwnedByDefault)).ToList();

        Assert.All(SlotTypes, type => Assert.True(_weapons.Count(weapon => weapon.WeaponType == type) >= 3, type.ToString()));
        Assert.Equal("pistol_default", defaults[0].WeaponId);
        Assert.All(defaults, weapon => Assert.Equal(0, weapon.PurchaseSoftCurrencyPrice));
        // Sorting must change nothing, so prices may stay equal from slot to slot but not fall: 0,
        // 50, 50, 90 would pass and 0, 90, 50 would not.
        Assert.Equal(defaults.Select(weapon => weapon.GameSoftCurrencyPrice).Order(), defaults.Select(weapon => weapon.GameSoftCurrencyPrice));
        // Every rarity has to be used by at least one weapon.
        Assert.Equal(Enum.GetValues<WeaponRarity>().Order(), _weapons.Select(weapon => weapon.Rarity).Distinct().Order());
        Assert.Equal(_weapons.Count, _weapons.Select(weapon => weapon.WeaponId).Distinct().Count());
    }

    [Fact]
    public void EveryWeaponNameIsInTheTableInBothLanguages()
    {
        var table = new ResourceStore(ResourceStore.DefaultRootFolder).Load<LocalizationTable>(LocalizationTable.ResourcePath)!;

        Assert.All(_weapons, weapon =>
        {
            // A missing key gives null and fails the next check; a key entered twice makes
            // SingleOrDefault throw.
            var entry = table.Entries.SingleOrDefault(entry => entry?.Key == weapon.WeaponNameLocalizationKey);
            Assert.NotNull(entry);
            Assert.Equal(weapon.WeaponName, entry.Get(ProjectLanguage.English));
            Assert.False(string.IsNullOrWhiteSpace(entry.Get(ProjectLanguage.Russian)), weapon.WeaponId);
        });
    }
}
