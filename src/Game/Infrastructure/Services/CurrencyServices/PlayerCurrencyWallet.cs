using Game.Infrastructure.Services.SaveServices;

namespace Game.Infrastructure.Services.CurrencyServices;

/// <summary>
/// Both balances for the whole process; neither is ever below 0. Every change is announced, and
/// every change of the lobby balance is written to the progress record at once (the run balance
/// lives for one run only). Invalid requests do nothing and report false or 0.
/// </summary>
public sealed class PlayerCurrencyWallet
{
    public const int StartLobbySoftCurrency = 0;
    public const int StartGameRunSoftCurrency = 0;
    public const int MinAmount = 0;

    private readonly IPlayerProgressSave _progressSave;
    private readonly Dictionary<CurrencyType, int> _balances = new()
    {
        [CurrencyType.LobbySoft] = StartLobbySoftCurrency,
        [CurrencyType.GameRunSoft] = StartGameRunSoftCurrency,
    };

    public PlayerCurrencyWallet(IPlayerProgressSave progressSave)
    {
        _progressSave = progressSave;
        _balances[CurrencyType.LobbySoft] = Math.Max(MinAmount, progressSave.Load().LobbySoftCurrency);
    }

    /// <summary>Raised with the type and its new balance, before a lobby balance is saved.</summary>
    public event Action<CurrencyType, int>? BalanceChanged;

    public int GetBalance(CurrencyType currencyType) => _balances.GetValueOrDefault(currencyType);

    public bool HasEnough(CurrencyType currencyType, int amount) => amount <= 0 || GetBalance(currencyType) >= amount;

    public bool TrySpend(CurrencyType currencyType, int amount)
    {
        if (!_balances.ContainsKey(currencyType))
            return false;
        if (amount <= 0)
            return true;
        var balance = GetBalance(currencyType);
        if (balance < amount)
            return false;
        SetBalance(currencyType, balance - amount);
        return true;
    }

    public void Add(CurrencyType currencyType, int amount)
    {
        if (!_balances.ContainsKey(currencyType) || amount <= 0)
            return;
        SetBalance(currencyType, SaturatingSum(GetBalance(currencyType), amount));
    }

    /// <summary>Sets the balance to 0 and announces it, even when it already was 0.</summary>
    public void Reset(CurrencyType currencyType)
    {
        if (_balances.ContainsKey(currencyType))
            SetBalance(currencyType, 0);
    }

    /// <summary>Moves the whole source balance onto the target; raises the source's change first.</summary>
    /// <returns>The amount moved; 0 when nothing was.</returns>
    public int TransferAll(CurrencyType fromCurrencyType, CurrencyType toCurrencyType)
    {
        if (!_balances.ContainsKey(fromCurrencyType) || !_balances.ContainsKey(toCurrencyType))
            return 0;
        var amount = GetBalance(fromCurrencyType);
        if (amount <= 0)
            return 0;
        SetBalance(fromCurrencyType, 0);
        SetBalance(toCurrencyType, SaturatingSum(amount, GetBalance(toCurrencyType)));
        return amount;
    }

    /// <summary>Stores the balance (a negative one as 0), announces it and, for the lobby currency, saves it.</summary>
    public void SetBalance(CurrencyType currencyType, int balance)
    {
        if (!_balances.ContainsKey(currencyType))
            return;
        var stored = Math.Max(MinAmount, balance);
        _balances[currencyType] = stored;
        BalanceChanged?.Invoke(currencyType, stored);
        if (currencyType == CurrencyType.LobbySoft)
            SaveLobbySoftCurrency(stored);
    }

    private void SaveLobbySoftCurrency(int lobbySoftCurrency)
    {
        var data = _progressSave.Load();
        data.LobbySoftCurrency = lobbySoftCurrency;
        _progressSave.Save(data);
    }

    private static int SaturatingSum(int a, int b) => (int)Math.Min(int.MaxValue, (long)a + b);
}
