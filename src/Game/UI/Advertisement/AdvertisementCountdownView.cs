/*
 * Wraps the countdown panel's canvas and its two labels, which are assigned from inside the
 * assembly and may each be missing. Show activates the panel and writes both texts, Hide
 * deactivates it, and Awake hides it so that it starts out of sight.
 */
using Engine.Core;
using Engine.UI;

namespace Game.UI.Advertisement;

/// <summary>The panel that counts down to a timed interstitial.</summary>
public sealed class AdvertisementCountdownView : Component
{
    public bool IsShown => AdvertisementCanvas is { GameObject.IsDestroyed: false } panel && panel.GameObject.ActiveSelf;

    public string TimerText => AdvertisementTimerText?.Text ?? string.Empty;

    internal RectTransform? AdvertisementCanvas { get; set; }

    internal TextLabel? AdvertisementText { get; set; }

    internal TextLabel? AdvertisementTimerText { get; set; }

    public void Show(string message, string timer)
    {
        if (AdvertisementCanvas is { GameObject.IsDestroyed: false } panel)
            panel.GameObject.SetActive(true);
        if (AdvertisementText != null)
            AdvertisementText.Text = message;
        if (AdvertisementTimerText != null)
            AdvertisementTimerText.Text = timer;
    }

    public void Hide()
    {
        if (AdvertisementCanvas is { GameObject.IsDestroyed: false } panel)
            panel.GameObject.SetActive(false);
    }

    protected override void Awake() => Hide();

    protected override void OnDestroy()
    {
        // With the references dropped, later Show and Hide calls do nothing and IsShown is false,
        // since each part is checked for null before use.
        AdvertisementCanvas = null;
        AdvertisementText = null;
        AdvertisementTimerText = null;
    }
}
