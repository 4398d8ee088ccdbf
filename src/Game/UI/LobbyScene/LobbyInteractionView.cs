using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene;

/// <summary>A lobby window (a shop or the start window): starts hidden and asks to be closed through its close button.</summary>
public abstract class LobbyInteractionView : Component
{
    private Button? _closeButton;

    public event Action? CloseClicked;

    public abstract void Show();

    public abstract void Hide();

    internal void SetCloseButton(Button closeButton) => _closeButton = closeButton;

    protected override void Awake() => Hide();

    protected override void OnEnable() => _closeButton?.OnClick.AddListener(RaiseCloseClicked);

    protected override void OnDisable() => _closeButton?.OnClick.RemoveListener(RaiseCloseClicked);

    private void RaiseCloseClicked() => CloseClicked?.Invoke();
}
