using Engine.Core;
using Engine.UI;

namespace Game.Player.PlayerInput;

/// <summary>The on-screen jump button: a press is latched until it is read or reset.</summary>
public sealed class JumpButtonView : Component, IPointerDownHandler
{
    internal Button? JumpButton { get; set; }

    public bool WasPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (JumpButton != null && !JumpButton.IsInteractable())
            return;
        WasPressed = true;
    }

    public void ResetState() => WasPressed = false;

    protected override void Awake() => JumpButton ??= GetComponent<Button>();

    protected override void OnDisable() => ResetState();
}
