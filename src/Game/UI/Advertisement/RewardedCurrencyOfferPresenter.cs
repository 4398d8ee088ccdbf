/*
 * Connects the offer's button to the rewarded advertisement and the wallet. Initialize subscribes
 * to the view's clicks and readies its text and button; a click starts a task that disables the
 * button, awaits the advertisement, pays out if the result is true and enables the button again.
 */
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.CurrencyServices;

namespace Game.UI.Advertisement;

/// <summary>Grants the offer's currency once per rewarded advertisement watched to the end; presses while one plays are ignored.</summary>
public sealed class RewardedCurrencyOfferPresenter : IInitializable, IDisposable
{
    private readonly RewardedCurrencyOfferView _view;
    private readonly IAdvertisementPlayback _advertisementPlayback;
    private readonly PlayerCurrencyWallet _wallet;
    private bool _isShowingAdvertisement;

    public RewardedCurrencyOfferPresenter(RewardedCurrencyOfferView view, IAdvertisementPlayback advertisementPlayback, PlayerCurrencyWallet wallet)
    {
        _view = view;
        _advertisementPlayback = advertisementPlayback;
        _wallet = wallet;
    }

    public void Initialize()
    {
        _view.Clicked += OnClicked;
        _view.ShowRewardText();
        _view.SetInteractable(true);
    }

    public void Dispose() => _view.Clicked -= OnClicked;

    private void OnClicked() => _ = ShowAdvertisementAsync();

    private async Task ShowAdvertisementAsync()
    {
        // The check and the assignment below both run before the first await, so a second click
        // finds the flag set.
        if (_isShowingAdvertisement)
            return;
        _isShowingAdvertisement = true;
        _view.SetInteractable(false);
        // Currency and amount are read from the view when the advertisement has ended, not when
        // the button was pressed.
        if (await _advertisementPlayback.ShowCurrencyRewardAsync())
            _wallet.Add(_view.RewardCurrencyType, _view.RewardAmount);
        _view.SetInteractable(true);
        _isShowingAdvertisement = false;
    }
}
