/*
 * Checks how the progress record finds and changes weapon upgrade levels by id, when its list
 * holds an empty entry and the same id twice. Every test builds its own record through one helper,
 * so a write in one test cannot reach another.
 */
using Game.Infrastructure.Services.SaveServices;

namespace Game.Tests.Infrastructure.Services.SaveServices;

public class PlayerProgressDataTests
{
    [Theory]
    [InlineData("rifle", 1, 5)]
    [InlineData("pistol", PlayerProgressData.NotFoundIndex, 0)]
    [InlineData("Rifle", PlayerProgressData.NotFoundIndex, 0)]
    [InlineData(" ", PlayerProgressData.NotFoundIndex, 0)]
    [InlineData(null, PlayerProgressData.NotFoundIndex, 0)]
    public void UpgradeLookupsUseTheFirstEntryWithExactlyThatId(string? weaponId, int index, int level)
    {
        var data = WithUpgrades();

        Assert.Equal(index, data.FindWeaponUpgradeStateIndex(weaponId));
        Assert.Equal(level, data.GetWeaponUpgradeLevel(weaponId));
    }

    [Fact]
    public void SettingALevelOverwritesTheFirstEntryAppendsANewIdAndIgnoresABlankOne()
    {
        var data = WithUpgrades();

        data.SetWeaponUpgradeLevel("rifle", -2);
        data.SetWeaponUpgradeLevel("pistol", 1);
        data.SetWeaponUpgradeLevel("", 4);

        Assert.Equal(
            [(null, 0), ("rifle", -2), ("rifle", 9), ("pistol", 1)],
            data.WeaponUpgradeStates.Select(state => (state?.WeaponId, state?.Level ?? 0)));
    }

    /// <summary>
    /// The null entry comes first, so a search has to step over it. Of the two "rifle" entries the
    /// one at index 1 with level 5 answers; level 9 at index 2 stays hidden.
    /// </summary>
    private static PlayerProgressData WithUpgrades() => new()
    {
        WeaponUpgradeStates = [null, new WeaponUpgradeSaveData("rifle", 5), new WeaponUpgradeSaveData("rifle", 9)],
    };
}
