using Engine.Core;
using Engine.UI;

namespace Game.UI.LobbyScene;

/// <summary>A lobby window (a shop or the start window): starts hidden and asks to be closed through its close button.</summary>
public abstract class LobbyInteractionView : Component
{
    internal Button? CloseButton { get; set; }

    public event Action? CloseClicked;

    public abstract void Show();

    public abstract void Hide();

    protected override void Awake() => Hide();

    protected override void OnEnable() => CloseButton?.OnClick.AddListener(RaiseCloseClicked);

    protected override void OnDisable() => CloseButton?.OnClick.RemoveListener(RaiseCloseClicked);

    private void RaiseCloseClicked() => CloseClicked?.Invoke();
}
