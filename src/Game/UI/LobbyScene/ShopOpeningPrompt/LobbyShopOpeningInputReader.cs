using Engine.Input;

namespace Game.UI.LobbyScene.ShopOpeningPrompt;

/// <summary>Whether the player holds the prompt: the interact key on a desktop, the on-screen button on a touch device.</summary>
public sealed class LobbyShopOpeningInputReader
{
    private readonly bool _isMobile;
    private readonly LobbyShopOpeningButtonView? _mobileInteractButton;
    private readonly Key _pcInteractKey;

    public LobbyShopOpeningInputReader(bool isMobile, LobbyShopOpeningButtonView? mobileInteractButton, Key pcInteractKey)
    {
        _isMobile = isMobile;
        _mobileInteractButton = mobileInteractButton;
        _pcInteractKey = pcInteractKey;
    }

    public bool IsInteractHeld => _isMobile ? _mobileInteractButton is { IsPressed: true } : Input.GetKey(_pcInteractKey);

    public void Reset() => _mobileInteractButton?.ResetState();
}
