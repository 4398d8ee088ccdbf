/*
 * Collects the session's counters in one object that the director creates and hands to each lobby
 * and run it binds, so the figures outlive scene changes. Lobby and run add to it as things
 * happen, and the director asks for the summary line once at the end.
 */
using System.Globalization;
using Game.Infrastructure.Services.AbilityServices;

namespace Game.Autoplay;

/// <summary>What the built-in player achieved, summed over every run it played in this session.</summary>
public sealed class AutoplayRunStats
{
    private readonly Dictionary<AbilityType, int> _abilitiesBought = new();
    private readonly List<string> _lobbyPurchases = new();

    public int WavesCleared { get; private set; }

    public int Kills { get; private set; }

    public int CurrencyEarned { get; private set; }

    public int WeaponsUnlocked { get; private set; }

    public int Deaths { get; private set; }

    public int Revives { get; private set; }

    public int AbilitiesBought(AbilityType abilityType) => _abilitiesBought.GetValueOrDefault(abilityType);

    /// <summary>
    /// A type not bought yet reads as zero, so its first purchase stores 1 without the entry being
    /// prepared.
    /// </summary>
    public void AddAbilityBought(AbilityType abilityType) => _abilitiesBought[abilityType] = AbilitiesBought(abilityType) + 1;

    public void AddWaveCleared() => WavesCleared++;

    public void AddKill() => Kills++;

    public void AddCurrency(int amount)
    {
        // Callers pass balance changes, and only rises count, which makes this the total earned
        // and not what is left: +30, -50 and +15 give 45.
        if (amount > 0)
            CurrencyEarned += amount;
    }

    public void AddWeaponUnlocked() => WeaponsUnlocked++;

    public void AddDeath() => Deaths++;

    public void AddRevive() => Revives++;

    /// <summary>Remembers a lobby purchase; none (nothing was bought) is ignored.</summary>
    public void AddLobbyPurchase(string? purchase)
    {
        if (purchase != null)
            _lobbyPurchases.Add(purchase);
    }

    /// <summary>
    /// The invariant culture keeps the line the same on each machine, so 61.26 seconds reads 61.3
    /// even where decimals use a comma.
    /// </summary>
    public string ToSummaryLine(double seconds, int lobbyBalance) => string.Create(CultureInfo.InvariantCulture,
        $"Autoplay: waves cleared {WavesCleared}, kills {Kills}, currency {CurrencyEarned}, weapons unlocked {WeaponsUnlocked}, landmines {AbilitiesBought(AbilityType.Landmine)}, barricades {AbilitiesBought(AbilityType.Barricade)}, turrets {AbilitiesBought(AbilityType.AutoTurret)}, deaths {Deaths}, revives {Revives}, lobby balance {lobbyBalance}, lobby purchases: {LobbyPurchaseList}, {seconds:F1} s of play");

    private string LobbyPurchaseList => _lobbyPurchases.Count == 0 ? "none" : string.Join("; ", _lobbyPurchases);
}
