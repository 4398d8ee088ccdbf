using System.Globalization;

namespace Game.Autoplay;

/// <summary>What the built-in player achieved, summed over every run it played in this session.</summary>
public sealed class AutoplayRunStats
{
    public int WavesCleared { get; private set; }

    public int Kills { get; private set; }

    public int CurrencyEarned { get; private set; }

    public int WeaponsUnlocked { get; private set; }

    public int Deaths { get; private set; }

    public void AddWaveCleared() => WavesCleared++;

    public void AddKill() => Kills++;

    public void AddCurrency(int amount)
    {
        if (amount > 0)
            CurrencyEarned += amount;
    }

    public void AddWeaponUnlocked() => WeaponsUnlocked++;

    public void AddDeath() => Deaths++;

    public string ToSummaryLine(double seconds) => string.Create(CultureInfo.InvariantCulture,
        $"Autoplay: waves cleared {WavesCleared}, kills {Kills}, currency {CurrencyEarned}, weapons unlocked {WeaponsUnlocked}, deaths {Deaths}, {seconds:F1} s of play");
}
