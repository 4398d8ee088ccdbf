/*
 * Checks how weapon levels turn into stats, how upgrades are granted or bought, and what reaches
 * the save. A test writes save JSON or starts without any, builds a WeaponUpgradeProgress over a
 * currency wallet, and asks it about a weapon config loaded from JSON. Wallet and progress share
 * one save object, so both levels and balances pass through the same stored document. Stored JSON
 * has to be in place before the progress is built.
 */
using Engine.Persistence;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Infrastructure.Services.WeaponServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.WeaponServices;

public sealed class WeaponUpgradeProgressTests : IDisposable
{
    private readonly TemporaryPreferences _preferences = new();
    private readonly AssetFolder _assets = new();
    private readonly PlayerPrefsPlayerProgressSave _progressSave = new();

    public void Dispose()
    {
        _assets.Dispose();
        _preferences.Dispose();
    }

    /// <summary>
    /// Each level works on the rounded result of the one before: damage gains 5% and is rounded up,
    /// delay loses 2% and is rounded to two decimals. From 10 and 0.5 that gives 10.5 to 11, 11.55
    /// to 12, and 0.49, 0.4802 to 0.48. A delay of 0.12 stays put, because 0.1176 rounds back to
    /// 0.12. With 1 and 3 a 5% step would give only 2 damage and still 1 damage per second, so 6 is
    /// expected. Levels 14 and -3 give the stats of levels 10 and 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.5f, 0, 10f, 0.5f, 20)]
    [InlineData(10f, 0.5f, 1, 11f, 0.49f, 23)]
    [InlineData(10f, 0.5f, 2, 12f, 0.48f, 25)]
    [InlineData(10f, 0.5f, 3, 13f, 0.47f, 28)]
    [InlineData(10f, 0.5f, 10, 20f, 0.4f, 50)]
    [InlineData(25f, 0.12f, 1, 27f, 0.12f, 225)]
    [InlineData(25f, 0.12f, 2, 29f, 0.12f, 242)]
    [InlineData(25f, 0.12f, 10, 47f, 0.12f, 392)]
    [InlineData(7.5f, 0.333f, 0, 8f, 0.33f, 25)]
    [InlineData(1f, 3f, 1, 6f, 2.94f, 3)]
    [InlineData(10f, 0.5f, 14, 20f, 0.4f, 50)]
    [InlineData(10f, 0.5f, -3, 10f, 0.5f, 20)]
    public void StatsAtAStoredLevelAreRebuiltFromTheBaseValues(
        float damage, float fireRate, int storedLevel, float expectedDamage, float expectedDelay, int expectedDamagePerSecond)
    {
        Store($$"""{"WeaponUpgradeStates":[{"WeaponId":"gun","Level":{{storedLevel}}}]}""");
        var weapon = Weapon(damage, fireRate);

        var stats = CreateProgress().GetCurrentStats(weapon);

        Assert.Equal(expectedDamage, stats.Damage);
        // Compared to five decimals, since repeated multiplying and rounding of floats need not
        // land on the exact literal.
        Assert.Equal(expectedDelay, stats.FireDelay, 5);
        Assert.Equal(expectedDamagePerSecond, stats.RoundedDamagePerSecond);
    }

    [Fact]
    public void EachUpgradeRaisesDamageAndDamagePerSecond()
    {
        // Low damage with a long delay is the hard case: a plain 5% step can vanish when damage
        // per second is rounded up.
        var weapon = Weapon(1f, 3f);
        var progress = CreateProgress();

        // Ten passes match the maxUpgradeLevel that Weapon sets by default.
        for (var level = 0; level < 10; level++)
        {
            var current = progress.GetCurrentStats(weapon);
            // Succeeds with a balance of zero, so this path does not depend on soft currency.
            Assert.True(progress.TryUpgradeForIAP(weapon));
            var next = progress.GetCurrentStats(weapon);
            Assert.True(next.RoundedDamage > current.RoundedDamage, $"damage at level {level + 1}");
            Assert.True(next.RoundedDamagePerSecond > current.RoundedDamagePerSecond, $"damage per second at level {level + 1}");
        }
    }

    [Fact]
    public void AWeaponWithoutUpgradeDataKeepsItsUnroundedStatsAndCannotBeUpgraded()
    {
        var weapon = _assets.Load<WeaponConfig>("""{ "$type": "WeaponConfig", "weaponId": "gun", "damage": 7.5, "fireRate": 0.333, "upgradeData": null }""");
        var progress = CreateProgress();

        // With upgrade data, the same 7.5 and 0.333 would come back as 8 and 0.33 even at level 0.
        Assert.Equal(new WeaponStats(7.5f, 0.333f), progress.GetCurrentStats(weapon));
        Assert.False(progress.TryUpgradeForIAP(weapon));
    }

    /// <summary>
    /// Null stands for no config at all, the blank string for a config whose id is only a space.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(" ")]
    public void AnInvalidWeaponHasNoStatsAndNoUpgrade(string? weaponId)
    {
        var weapon = weaponId == null ? null : _assets.Load<WeaponConfig>($$"""{ "$type": "WeaponConfig", "weaponId": "{{weaponId}}", "damage": 5 }""");
        // The balance is well above zero, so a refusal cannot be put down to an empty wallet.
        var progress = CreateProgress(balance: 1000);

        // These stats are not all zeros: the constructor lifts a zero delay to 0.01, so comparing
        // with default would fail.
        Assert.Equal(new WeaponStats(0f, 0f), progress.GetCurrentStats(weapon));
        Assert.False(progress.TryGetNextStats(weapon, out var next));
        Assert.Equal(new WeaponStats(0f, 0f), next);
        Assert.False(progress.TryUpgradeForSoftCurrency(weapon));
    }

    /// <summary>
    /// The price is 100. A balance of exactly 100 is enough and leaves 0, 99 is refused, and level
    /// 10 is refused whatever the balance because it is the maximum.
    /// </summary>
    [Theory]
    [InlineData(150, 0, true, 1, 50)]
    [InlineData(100, 0, true, 1, 0)]
    [InlineData(99, 0, false, 0, 99)]
    [InlineData(500, 10, false, 10, 500)]
    public void BuyingAnUpgradeSpendsItsPriceAndStoresTheLevel(int balance, int storedLevel, bool upgraded, int level, int balanceAfter)
    {
        Store($$"""{"WeaponUpgradeStates":[{"WeaponId":"gun","Level":{{storedLevel}}}],"LobbySoftCurrency":{{balance}}}""");
        var weapon = Weapon(10f, 0.5f);
        // Built by hand because CreateProgress would set the balance and override the one just
        // stored.
        var wallet = new PlayerCurrencyWallet(_progressSave);
        var progress = new WeaponUpgradeProgress(wallet, _progressSave);
        var statsBefore = progress.GetCurrentStats(weapon);
        // Taken after the first stats query, so the later comparison covers only what the refused
        // purchase and the reads after it might write.
        var storedBefore = PlayerPrefs.GetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey);

        Assert.Equal(upgraded, progress.TryUpgradeForSoftCurrency(weapon));

        Assert.Equal(balanceAfter, wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.Equal(level, progress.GetOrCreateState(weapon).Level);
        // Loads the save again, so the level must have been stored and not just held by the
        // progress object.
        Assert.Equal(level, _progressSave.Load().GetWeaponUpgradeLevel("gun"));
        if (upgraded)
            Assert.Equal(new WeaponStats(11f, 0.49f), progress.GetCurrentStats(weapon));
        else
        {
            Assert.Equal(statsBefore, progress.GetCurrentStats(weapon));
            Assert.Equal(storedBefore, PlayerPrefs.GetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey));
        }
    }

    [Fact]
    public void AFreshInstanceAfterRelaunchContinuesFromTheStoredLevel()
    {
        var weapon = Weapon(10f, 0.5f);
        var first = CreateProgress();
        Assert.True(first.TryUpgradeForIAP(weapon));
        Assert.True(first.TryUpgradeForIAP(weapon));
        // Reopening before the second instance is built means the level 2 it reports has to come
        // from storage.
        _preferences.Reopen();

        var second = CreateProgress();

        Assert.Equal(2, second.GetOrCreateState(weapon).Level);
        Assert.Equal(new WeaponStats(12f, 0.48f), second.GetCurrentStats(weapon));
        // Looks one level ahead, to 13 and 0.47, while the current stats stay those of level 2.
        Assert.True(second.TryGetNextStats(weapon, out var next));
        Assert.Equal(new WeaponStats(13f, 0.47f), next);
    }

    /// <summary>
    /// Sets the lobby balance even when none is passed, so a balance stored earlier does not
    /// survive this call.
    /// </summary>
    private WeaponUpgradeProgress CreateProgress(int balance = 0)
    {
        var wallet = new PlayerCurrencyWallet(_progressSave);
        wallet.SetBalance(CurrencyType.LobbySoft, balance);
        return new WeaponUpgradeProgress(wallet, _progressSave);
    }

    /// <summary>
    /// Numbers are written with the invariant culture, since a decimal comma such as 0,5 would
    /// break the JSON. The default upgrade data is what the expected figures in the tests rest on.
    /// </summary>
    private WeaponConfig Weapon(float damage, float fireRate, string upgradeData =
        """{ "maxUpgradeLevel": 10, "damageIncreasePercent": 5, "fireRateDecreasePercent": 2, "softCurrencyPrice": 100 }""") =>
        _assets.Load<WeaponConfig>($$"""{ "$type": "WeaponConfig", "weaponId": "gun", "damage": {{damage.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "fireRate": {{fireRate.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "upgradeData": {{upgradeData}} }""");

    /// <summary>
    /// Replaces the whole save document, so one call must carry both levels and balance if a test
    /// needs both.
    /// </summary>
    private static void Store(string json) => PlayerPrefs.SetString(PlayerPrefsPlayerProgressSave.PlayerProgressKey, json);
}
