/*
 * Turns presses of the offer's button into the Clicked event and holds the currency and amount on
 * offer, which the presenter reads when it pays out. The button, root and label may each be
 * missing, and the methods that use them then do nothing.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.Services.CurrencyServices;

namespace Game.UI.Advertisement;

/// <summary>A button that offers currency for a watched rewarded advertisement.</summary>
public sealed class RewardedCurrencyOfferView : Component
{
    public const int DefaultRewardAmount = 100;

    public event Action? Clicked;

    public CurrencyType RewardCurrencyType { get; internal set; } = CurrencyType.LobbySoft;

    public int RewardAmount { get; internal set; } = DefaultRewardAmount;

    public Button? Button { get; internal set; }

    internal GameObject? Root { get; set; }

    internal TextLabel? RewardText { get; set; }

    public void Show() => Root?.SetActive(true);

    public void Hide() => Root?.SetActive(false);

    public void SetInteractable(bool isInteractable)
    {
        if (Button != null)
            Button.Interactable = isInteractable;
    }

    /// <summary>
    /// The default amount gives "+100". Setting RewardAmount does not touch the label, so a changed
    /// amount needs another call.
    /// </summary>
    public void ShowRewardText()
    {
        if (RewardText != null)
            RewardText.Text = "+" + RewardAmount.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake()
    {
        // The listener is added only here, so Button has to be assigned before Awake runs.
        Button?.OnClick.AddListener(OnButtonClicked);
        Show();
    }

    protected override void OnDestroy() => Button?.OnClick.RemoveListener(OnButtonClicked);

    private void OnButtonClicked() => Clicked?.Invoke();
}
