/*
 * Holds the death screen's labels and buttons and turns button presses into the ReturnClicked and
 * ReviveClicked events, leaving the reaction to the subscribers. Awake hooks up the buttons and
 * hides the screen; the Show methods for single texts only write to their labels and do not make
 * the screen visible. Labels, buttons and root may each be missing, and the calls that need them
 * then do nothing.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.UI.GameScene;

/// <summary>The death screen: the run currency, the return countdown and the revive and return buttons.</summary>
public sealed class DeathCanvasView : Component
{
    /// <summary>
    /// Backs ReviveButton; the methods of this class use the field directly.
    /// </summary>
    private Button? _reburnButton;

    public event Action? ReturnClicked;

    public event Action? ReviveClicked;

    public bool IsShown => Root is { IsDestroyed: false, ActiveSelf: true };

    public Button? ReturnButton { get; internal set; }

    /// <summary>The button that revives the player for a watched rewarded advertisement.</summary>
    public Button? ReviveButton
    {
        get => _reburnButton;
        internal set => _reburnButton = value;
    }

    internal GameObject? Root { get; set; }

    internal TextLabel? CurrencyValueText { get; set; }

    internal TextLabel? ReturnTimeText { get; set; }

    internal TextLabel? AllDeathText { get; set; }

    internal TextLabel? MaxWavesReachedText { get; set; }

    public void Show() => Root?.SetActive(true);

    public void Hide() => Root?.SetActive(false);

    public void ShowCurrency(int currency) => SetText(CurrencyValueText, currency.ToString(CultureInfo.InvariantCulture));

    public void ShowReturnTime(int seconds) => SetText(ReturnTimeText, seconds.ToString(CultureInfo.InvariantCulture));

    public void ShowAllDeathText(string text) => SetText(AllDeathText, text);

    public void ShowMaxWavesReached(string text) => SetText(MaxWavesReachedText, text);

    /// <summary>
    /// Switches both buttons together, so that neither can be pressed while the other is disabled
    /// through this call.
    /// </summary>
    public void SetButtonsInteractable(bool isInteractable)
    {
        if (ReturnButton != null)
            ReturnButton.Interactable = isInteractable;
        if (_reburnButton != null)
            _reburnButton.Interactable = isInteractable;
    }

    protected override void Awake()
    {
        // The listeners are added only here, so both buttons have to be assigned before Awake
        // runs.
        ReturnButton?.OnClick.AddListener(OnReturnButtonClicked);
        _reburnButton?.OnClick.AddListener(OnReviveButtonClicked);
        Hide();
    }

    protected override void OnDestroy()
    {
        // Mirrors Awake, so that a button that outlives this view no longer calls into it.
        ReturnButton?.OnClick.RemoveListener(OnReturnButtonClicked);
        _reburnButton?.OnClick.RemoveListener(OnReviveButtonClicked);
    }

    private void OnReturnButtonClicked() => ReturnClicked?.Invoke();

    private void OnReviveButtonClicked() => ReviveClicked?.Invoke();

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
