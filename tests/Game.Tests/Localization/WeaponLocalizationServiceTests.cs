/*
 * Checks the names that WeaponLocalizationService gives to weapons and rarities, with Russian as
 * the selected language. The constructor stores that language in the preferences, then builds the
 * localization service and the weapon service on top of it. The small table omits some keys on
 * purpose, so the tests also show what appears when a text is missing.
 */
using Game.Infrastructure.Services.WeaponServices;
using Game.Localization;
using Game.Tests.Support;

namespace Game.Tests.Localization;

public sealed class WeaponLocalizationServiceTests : IDisposable
{
    private readonly TemporaryPreferences _preferences = new();
    private readonly AssetFolder _assets = new();
    private readonly WeaponLocalizationService _service;

    public WeaponLocalizationServiceTests()
    {
        var table = _assets.Load<LocalizationTable>("""
            {
              "$type": "LocalizationTable",
              "entries": [
                { "key": "weapon.cannon", "english": "Hand Cannon", "russian": "Ручная пушка" },
                { "key": "rarity.common", "english": "Common", "russian": "Обычное" },
                { "key": "rarity.epic", "english": "Epic", "russian": "Эпическое" }
              ]
            }
            """);
        // The choice is stored before the services are built, so that it is there when they look
        // for it. Since NoLocale gives no device language, the Russian texts below depend on this
        // stored value.
        Engine.Persistence.PlayerPrefs.SetInt("Localization.SelectedLanguage", (int)ProjectLanguage.Russian);
        var localization = new LocalizationService(table, new NoLocale(), new LocalizationLanguageResolver(), new PlayerPrefsLocalizationLanguageSave());
        _service = new WeaponLocalizationService(localization, new WeaponRarityLocalizationKeyResolver());
    }

    public void Dispose()
    {
        _assets.Dispose();
        _preferences.Dispose();
    }

    /// <summary>
    /// An empty key falls back to the weapon's own name. A key missing from the table does not: it
    /// is shown as itself, so "weapon.unknown" appears and not "Cannon".
    /// </summary>
    [Theory]
    [InlineData("", "Cannon", "Cannon")]
    [InlineData("weapon.cannon", "Cannon", "Ручная пушка")]
    [InlineData("weapon.unknown", "Cannon", "weapon.unknown")]
    public void AWeaponIsNamedByItsKeyWhenItHasOne(string key, string name, string shown)
    {
        // With two dollar signs, double braces mark the inserted values and single braces stay
        // plain JSON.
        var weapon = _assets.Load<WeaponConfig>($$"""{ "$type": "WeaponConfig", "weaponName": "{{name}}", "weaponNameLocalizationKey": "{{key}}" }""");

        Assert.Equal(shown, _service.GetWeaponName(weapon));
        // A null weapon gives an empty string and no exception.
        Assert.Equal(string.Empty, _service.GetWeaponName(null));
    }

    /// <summary>
    /// The table holds just the common and epic rarities, so the other three come back as their
    /// keys. The value 0 resolves to "rarity.common" and so reads as "Обычное".
    /// </summary>
    [Theory]
    [InlineData(WeaponRarity.Common, "rarity.common", "Обычное")]
    [InlineData(WeaponRarity.Good, "rarity.good", "rarity.good")]
    [InlineData(WeaponRarity.Rare, "rarity.rare", "rarity.rare")]
    [InlineData(WeaponRarity.Epic, "rarity.epic", "Эпическое")]
    [InlineData(WeaponRarity.Legendary, "rarity.legendary", "rarity.legendary")]
    [InlineData((WeaponRarity)0, "rarity.common", "Обычное")]
    public void EachRarityHasItsKeyAndUnknownOnesReadAsCommon(WeaponRarity rarity, string key, string shown)
    {
        Assert.Equal(key, new WeaponRarityLocalizationKeyResolver().Resolve(rarity));
        Assert.Equal(shown, _service.GetRarityName(rarity));
    }

    private sealed class NoLocale : IDeviceLocaleProvider
    {
        /// <summary>
        /// No locale code at all, which keeps the device from influencing the language.
        /// </summary>
        public string? GetLocaleCode() => null;
    }
}
