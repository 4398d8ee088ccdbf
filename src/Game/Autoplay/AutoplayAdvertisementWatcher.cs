using Game.Infrastructure.Services.AdvertisementServices;

namespace Game.Autoplay;

/// <summary>The built-in player in front of a full-screen advertisement: it watches to the end, then presses the close button.</summary>
public sealed class AutoplayAdvertisementWatcher
{
    private readonly CasAdvertisementPlayback _playback;

    public AutoplayAdvertisementWatcher(CasAdvertisementPlayback playback)
    {
        _playback = playback;
    }

    public void Tick()
    {
        var overlay = _playback.Overlay;
        if (overlay is not { IsShowing: true, IsWatchedToEnd: true })
            return;
        var close = overlay.CloseButton;
        if (close is { IsActiveAndEnabled: true } && close.IsInteractable())
            close.OnClick.Invoke();
    }
}
