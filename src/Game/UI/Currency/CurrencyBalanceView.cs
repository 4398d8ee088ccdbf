using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;

namespace Game.UI.Currency;

/// <summary>Shows one currency's balance as a plain number in its label; which currency is set on the scene object.</summary>
public sealed class CurrencyBalanceView : Component
{
    public CurrencyType CurrencyType { get; internal set; } = CurrencyType.None;

    internal TextLabel? CurrencyValueText { get; set; }

    /// <summary>Writes the balance as decimal digits without grouping; nothing without a label.</summary>
    public void ShowBalance(int balance)
    {
        if (CurrencyValueText is { IsDestroyed: false })
            CurrencyValueText.Text = balance.ToString(CultureInfo.InvariantCulture);
    }

}
