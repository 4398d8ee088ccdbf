/*
 * Subscribes to the wallet in Initialize, writes the balance once, and then passes on each change
 * of the view's own currency until Dispose. Without a view it does not subscribe at all.
 */
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.CurrencyServices;

namespace Game.UI.Currency;

/// <summary>Keeps a scene's balance view showing its currency's current balance.</summary>
public sealed class CurrencyBalancePresenter : IInitializable, IDisposable
{
    private readonly CurrencyBalanceView? _view;
    private readonly PlayerCurrencyWallet _wallet;
    /// <summary>
    /// Keeps a repeated Initialize from subscribing twice and lets Dispose run without a
    /// subscription.
    /// </summary>
    private bool _subscribed;

    public CurrencyBalancePresenter(CurrencyBalanceView? view, PlayerCurrencyWallet wallet)
    {
        _view = view;
        _wallet = wallet;
    }

    public void Initialize()
    {
        if (_view == null || _subscribed)
            return;
        _wallet.BalanceChanged += OnBalanceChanged;
        _subscribed = true;
        // Fills the label at once; otherwise it would stay unset until the first balance change.
        Refresh();
    }

    public void Refresh() => _view?.ShowBalance(_wallet.GetBalance(_view.CurrencyType));

    public void Dispose()
    {
        if (!_subscribed)
            return;
        _wallet.BalanceChanged -= OnBalanceChanged;
        _subscribed = false;
    }

    private void OnBalanceChanged(CurrencyType currencyType, int balance)
    {
        if (_view != null && currencyType == _view.CurrencyType)
            _view.ShowBalance(balance);
    }
}
