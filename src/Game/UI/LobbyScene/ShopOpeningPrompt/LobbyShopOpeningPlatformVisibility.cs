using Engine.Core;

namespace Game.UI.LobbyScene.ShopOpeningPrompt;

/// <summary>Shows the key picture on a desktop and the hold button on a touch device.</summary>
public sealed class LobbyShopOpeningPlatformVisibility
{
    private readonly GameObject? _pcInteractImage;
    private readonly GameObject? _mobileInteractButton;

    public LobbyShopOpeningPlatformVisibility(GameObject? pcInteractImage, GameObject? mobileInteractButton)
    {
        _pcInteractImage = pcInteractImage;
        _mobileInteractButton = mobileInteractButton;
    }

    public void ShowForPlatform(bool isMobile)
    {
        _pcInteractImage?.SetActive(!isMobile);
        _mobileInteractButton?.SetActive(isMobile);
    }

    /// <summary>The hold button lives on the screen, outside the prompt's own root, so hiding the prompt hides it here.</summary>
    public void HideAll()
    {
        _pcInteractImage?.SetActive(false);
        _mobileInteractButton?.SetActive(false);
    }
}
