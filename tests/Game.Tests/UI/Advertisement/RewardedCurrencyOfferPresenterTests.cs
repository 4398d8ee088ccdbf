/*
 * Follows a rewarded advertisement from the button press to the wallet. The constructor builds the
 * offer's view by hand and initializes the presenter on it; the scripted playback then stays open
 * until the test closes it as watched or not.
 */
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;
using Game.Infrastructure.Services.SaveServices;
using Game.Tests.Support;
using Game.UI.Advertisement;

namespace Game.Tests.UI.Advertisement;

public sealed class RewardedCurrencyOfferPresenterTests : IDisposable
{
    /// <summary>
    /// Declared ahead of the preferences, which create a Runtime of their own when none is current.
    /// </summary>
    private readonly HeadlessRuntime _headless = new();
    private readonly TemporaryPreferences _preferences = new();
    private readonly ScriptedAdvertisementPlayback _advertisements = new();
    private readonly PlayerCurrencyWallet _wallet = new(new PlayerPrefsPlayerProgressSave());
    private readonly RewardedCurrencyOfferView _view;
    private readonly Button _button;
    private readonly TextLabel _rewardText;

    public RewardedCurrencyOfferPresenterTests()
    {
        var root = UiObject.Create("Offer");
        // The root is kept inactive until the view's references are set, so activation finds a
        // complete view.
        root.SetActive(false);
        _button = UiObject.Create<Button>("Offer Button", root.Transform);
        _rewardText = UiObject.Create<TextLabel>("Offer Reward", root.Transform);
        _view = root.AddComponent<RewardedCurrencyOfferView>();
        _view.Root = root;
        _view.Button = _button;
        _view.RewardText = _rewardText;
        root.SetActive(true);
        new RewardedCurrencyOfferPresenter(_view, _advertisements, _wallet).Initialize();
    }

    public void Dispose()
    {
        _preferences.Dispose();
        _headless.Dispose();
    }

    [Theory]
    [InlineData(true, RewardedCurrencyOfferView.DefaultRewardAmount)]
    [InlineData(false, 0)]
    public void PressesWhileTheAdvertisementShowsAreIgnoredAndOnlyAWatchedOneGrantsTheReward(bool watchedToEnd, int granted)
    {
        Assert.Equal("+100", _rewardText.Text);

        Press();
        Assert.False(_button.Interactable);
        // These presses invoke the click event directly, so the count of 1 shows that they started
        // no second advertisement.
        Press();
        Press();
        Assert.Equal(1, _advertisements.RewardedShown);

        _headless.Runtime.RunOnMainContext(() => _advertisements.CloseRewarded(watchedToEnd));

        Assert.Equal(granted, _wallet.GetBalance(CurrencyType.LobbySoft));
        Assert.True(_button.Interactable);
        // The offer can be used again after either outcome, which brings the count to 2.
        Press();
        Assert.Equal(2, _advertisements.RewardedShown);
    }

    private void Press() => _headless.Runtime.RunOnMainContext(_button.OnClick.Invoke);
}
