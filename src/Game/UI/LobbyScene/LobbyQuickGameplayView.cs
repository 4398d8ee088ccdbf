/*
 * Forwards clicks on two optional buttons as plain events and lets a presenter switch both on or
 * off together. Listeners are added in OnEnable and removed in OnDisable, so each enable adds one
 * listener per button and clicks are not reported twice.
 */
using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene;

/// <summary>The two on-screen shortcuts: Play (the start window) and Upgrades (the upgrade shop), without walking.</summary>
public sealed class LobbyQuickGameplayView : Component
{
    public Button? PlayGameButton { get; internal set; }
    public Button? UpgradesButton { get; internal set; }

    public event Action? PlayGameClicked;

    public event Action? UpgradesClicked;

    /// <summary>
    /// Changes only whether the buttons can be used; the listeners stay attached, so no new
    /// subscription is needed when they wake.
    /// </summary>
    public void SetButtonsInteractable(bool isInteractable)
    {
        if (PlayGameButton != null)
            PlayGameButton.Interactable = isInteractable;
        if (UpgradesButton != null)
            UpgradesButton.Interactable = isInteractable;
    }

    protected override void OnEnable()
    {
        PlayGameButton?.OnClick.AddListener(RaisePlayGameClicked);
        UpgradesButton?.OnClick.AddListener(RaiseUpgradesClicked);
    }

    protected override void OnDisable()
    {
        PlayGameButton?.OnClick.RemoveListener(RaisePlayGameClicked);
        UpgradesButton?.OnClick.RemoveListener(RaiseUpgradesClicked);
    }

    private void RaisePlayGameClicked() => PlayGameClicked?.Invoke();

    private void RaiseUpgradesClicked() => UpgradesClicked?.Invoke();
}
