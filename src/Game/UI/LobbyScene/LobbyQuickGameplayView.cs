using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene;

/// <summary>The two on-screen shortcuts: Play (the start window) and Upgrades (the upgrade shop), without walking.</summary>
public sealed class LobbyQuickGameplayView : Component
{
    private Button? _playGameButton;
    private Button? _upgradesButton;

    public event Action? PlayGameClicked;

    public event Action? UpgradesClicked;

    public Button? PlayGameButton => _playGameButton;

    public Button? UpgradesButton => _upgradesButton;

    public void SetButtonsInteractable(bool isInteractable)
    {
        if (_playGameButton != null)
            _playGameButton.Interactable = isInteractable;
        if (_upgradesButton != null)
            _upgradesButton.Interactable = isInteractable;
    }

    internal void SetPlayGameButton(Button playGameButton) => _playGameButton = playGameButton;

    internal void SetUpgradesButton(Button upgradesButton) => _upgradesButton = upgradesButton;

    protected override void OnEnable()
    {
        _playGameButton?.OnClick.AddListener(RaisePlayGameClicked);
        _upgradesButton?.OnClick.AddListener(RaiseUpgradesClicked);
    }

    protected override void OnDisable()
    {
        _playGameButton?.OnClick.RemoveListener(RaisePlayGameClicked);
        _upgradesButton?.OnClick.RemoveListener(RaiseUpgradesClicked);
    }

    private void RaisePlayGameClicked() => PlayGameClicked?.Invoke();

    private void RaiseUpgradesClicked() => UpgradesClicked?.Invoke();
}
