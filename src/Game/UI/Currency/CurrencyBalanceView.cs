using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;

namespace Game.UI.Currency;

/// <summary>Shows one currency's balance as a plain number in its label; which currency is set on the scene object.</summary>
public sealed class CurrencyBalanceView : Component
{
    private CurrencyType _currencyType = CurrencyType.None;
    private TextLabel? _currencyValueText;

    public CurrencyType CurrencyType => _currencyType;

    /// <summary>Writes the balance as decimal digits without grouping; nothing without a label.</summary>
    public void ShowBalance(int balance)
    {
        if (_currencyValueText is { IsDestroyed: false })
            _currencyValueText.Text = balance.ToString(CultureInfo.InvariantCulture);
    }

    internal void SetCurrencyType(CurrencyType currencyType) => _currencyType = currencyType;

    internal void SetCurrencyValueText(TextLabel currencyValueText) => _currencyValueText = currencyValueText;
}
