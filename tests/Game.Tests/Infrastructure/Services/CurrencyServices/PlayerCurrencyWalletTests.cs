/*
 * Pins down the rules of PlayerCurrencyWallet: which amounts it accepts, which events it raises
 * and what reaches the stored progress record. Tests store a JSON record first, then create a
 * wallet over it, and the handler attached in CreateWallet collects balance changes in _changes.
 * Reopening the temporary preferences before reading shows what was really saved. The lobby
 * balance is persistent, while the run balance lives only in the wallet.
 */
using Engine.Persistence;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.CurrencyServices;

public sealed class PlayerCurrencyWalletTests : IDisposable
{
    private const string Key = PlayerPrefsPlayerProgressSave.PlayerProgressKey;

    private readonly TemporaryPreferences _preferences = new();
    private readonly List<(CurrencyType, int)> _changes = new();

    public void Dispose() => _preferences.Dispose();

    [Fact]
    public void ANegativeStoredBalanceStartsAtZeroWithoutEventOrWrite()
    {
        Store("""{"LobbySoftCurrency":-5}""");

        var wallet = CreateWallet();

        // The stored -5 is read as 0, but the record keeps its text until a real change is made.
        Assert.Equal(0, wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.Equal(0, wallet.GetBalance(CurrencyType.GameRunSoft));
        Assert.Empty(_changes);
        Assert.Equal("""{"LobbySoftCurrency":-5}""", PlayerPrefs.GetString(Key));
        Assert.False(_preferences.Store.HasUnsavedChanges);
    }

    /// <summary>
    /// With 50 in the wallet, spending 0 or -3 succeeds without taking anything, 51 is refused
    /// whole, and exactly 50 empties it. The None type fails even for an amount of 0.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.LobbySoft, 0, true, 50)]
    [InlineData(CurrencyType.LobbySoft, -3, true, 50)]
    [InlineData(CurrencyType.LobbySoft, 51, false, 50)]
    [InlineData(CurrencyType.LobbySoft, 50, true, 0)]
    [InlineData(CurrencyType.LobbySoft, 20, true, 30)]
    [InlineData(CurrencyType.None, 10, false, 50)]
    [InlineData(CurrencyType.None, 0, false, 50)]
    public void TrySpendTakesOnlyWhatTheBalanceCovers(CurrencyType currencyType, int amount, bool spent, int lobbyBalance)
    {
        Store("""{"LobbySoftCurrency":50}""");
        var wallet = CreateWallet();

        Assert.Equal(spent, wallet.TrySpend(currencyType, amount));

        Assert.Equal(lobbyBalance, wallet.GetBalance(CurrencyType.LobbySoft));
        // One event is expected exactly when the balance moved: spending 20 leaves 30 and raises
        // one, a refused or zero spend raises none.
        Assert.Equal(lobbyBalance != 50, _changes.Count == 1);
        _preferences.Reopen();
        Assert.Equal(lobbyBalance, new PlayerPrefsPlayerProgressSave().Load().LobbySoftCurrency);
    }

    [Theory]
    [InlineData(CurrencyType.None, 5)]
    [InlineData(CurrencyType.GameRunSoft, 0)]
    [InlineData(CurrencyType.GameRunSoft, -4)]
    public void AddIgnoresTheNoneTypeAndNonPositiveAmounts(CurrencyType currencyType, int amount)
    {
        var wallet = CreateWallet();

        wallet.Add(currencyType, amount);

        Assert.Empty(_changes);
        Assert.Equal(0, wallet.GetBalance(currencyType));
    }

    [Fact]
    public void TheRunBalanceChangesAndResetsButIsNeverWritten()
    {
        var wallet = CreateWallet();

        wallet.Add(CurrencyType.GameRunSoft, 15);
        // 15 + int.MaxValue does not fit in an int, so the balance stops at int.MaxValue instead
        // of wrapping to a negative number.
        wallet.Add(CurrencyType.GameRunSoft, int.MaxValue);
        wallet.Reset(CurrencyType.GameRunSoft);
        // Resetting a balance that is already 0 still raises an event, and so does setting -8,
        // which is stored as 0. That gives the three zero entries at the end of the list.
        wallet.Reset(CurrencyType.GameRunSoft);
        wallet.SetBalance(CurrencyType.GameRunSoft, -8);

        Assert.Equal(
            [(CurrencyType.GameRunSoft, 15), (CurrencyType.GameRunSoft, int.MaxValue), (CurrencyType.GameRunSoft, 0), (CurrencyType.GameRunSoft, 0), (CurrencyType.GameRunSoft, 0)],
            _changes);
        Assert.False(PlayerPrefs.HasKey(Key));
    }

    [Fact]
    public void TransferAllMovesTheRunBalanceOntoTheLobbyBalanceAndSavesIt()
    {
        Store("""{"LobbySoftCurrency":100}""");
        var wallet = CreateWallet();

        // An empty source moves nothing and raises no event for either currency.
        Assert.Equal(0, wallet.TransferAll(CurrencyType.GameRunSoft, CurrencyType.LobbySoft));
        Assert.Empty(_changes);
        wallet.Add(CurrencyType.GameRunSoft, 35);
        _changes.Clear();

        Assert.Equal(35, wallet.TransferAll(CurrencyType.GameRunSoft, CurrencyType.LobbySoft));

        // The source is emptied first and the target filled second, 100 + 35 = 135, so listeners
        // see the events in that order.
        Assert.Equal([(CurrencyType.GameRunSoft, 0), (CurrencyType.LobbySoft, 135)], _changes);
        // A transfer to None must leave the source alone; the 135 read back below confirms it.
        Assert.Equal(0, wallet.TransferAll(CurrencyType.LobbySoft, CurrencyType.None));
        _preferences.Reopen();
        Assert.Equal(135, CreateWallet().GetBalance(CurrencyType.LobbySoft));
    }

    [Fact]
    public void ALobbyBalanceChangeRewritesOnlyTheCurrencyOfTheStoredRecord()
    {
        // The record holds a repeated weapon id and empty weapon slots on purpose: both have to
        // survive loading and saving unchanged.
        const string stored =
            """{"WeaponUpgradeStates":[{"WeaponId":"retired","Level":2},{"WeaponId":"retired","Level":7}],"OwnedWeaponIds":["pistol"],"OwnedSkinIds":["b"],"EquippedWeaponIds":["pistol","","",""],"SelectedSkinId":"b","SelectedBodySkinId":"b","SelectedFaceSkinId":"c","SelectedItemSkinId":"d","MaxReachedWaveNumber":9,"LobbySoftCurrency":10}""";
        Store(stored);
        var wallet = CreateWallet();

        wallet.Add(CurrencyType.LobbySoft, 5);

        // Comparing the whole text also fixes the order of the fields and leaves no room for added
        // ones.
        Assert.Equal(stored.Replace("\"LobbySoftCurrency\":10", "\"LobbySoftCurrency\":15"), _preferences.Reopen().GetString(Key));
    }

    /// <summary>
    /// Wallets made here all report to the same _changes list, starting after their construction.
    /// </summary>
    private PlayerCurrencyWallet CreateWallet()
    {
        var wallet = new PlayerCurrencyWallet(new PlayerPrefsPlayerProgressSave());
        wallet.BalanceChanged += (currencyType, balance) => _changes.Add((currencyType, balance));
        return wallet;
    }

    private void Store(string json)
    {
        PlayerPrefs.SetString(Key, json);
        // Saving at once leaves no pending change, which the negative balance test needs for its
        // HasUnsavedChanges check.
        PlayerPrefs.Save();
    }
}
