using Engine.Core;
using Engine.UI;

namespace Game.Player.PlayerInput;

/// <summary>The on-screen jump button: a press is latched until it is read or reset.</summary>
public sealed class JumpButtonView : Component, IPointerDownHandler
{
    private Button? _jumpButton;

    public bool WasPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_jumpButton != null && !_jumpButton.IsInteractable())
            return;
        WasPressed = true;
    }

    public void ResetState() => WasPressed = false;

    internal void SetJumpButton(Button jumpButton) => _jumpButton = jumpButton;

    protected override void Awake() => _jumpButton ??= GetComponent<Button>();

    protected override void OnDisable() => ResetState();
}
