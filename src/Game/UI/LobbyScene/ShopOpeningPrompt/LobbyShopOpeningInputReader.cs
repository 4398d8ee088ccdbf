using Engine.Input;

namespace Game.UI.LobbyScene.ShopOpeningPrompt;

/// <summary>
/// Whether the player holds the prompt: the interact key on a desktop, the on-screen button on a
/// touch device, and the gamepad's X on either (A is the jump).
/// </summary>
public sealed class LobbyShopOpeningInputReader
{
    public const GamepadButton PadInteractButton = GamepadButton.X;

    private readonly bool _isMobile;
    private readonly LobbyShopOpeningButtonView? _mobileInteractButton;
    private readonly Key _pcInteractKey;

    public LobbyShopOpeningInputReader(bool isMobile, LobbyShopOpeningButtonView? mobileInteractButton, Key pcInteractKey)
    {
        _isMobile = isMobile;
        _mobileInteractButton = mobileInteractButton;
        _pcInteractKey = pcInteractKey;
    }

    public bool IsInteractHeld =>
        Input.GetPadButton(PadInteractButton) || (_isMobile ? _mobileInteractButton is { IsPressed: true } : Input.GetKey(_pcInteractKey));

    public void Reset() => _mobileInteractButton?.ResetState();
}
