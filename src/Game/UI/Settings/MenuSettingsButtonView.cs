/*
 * Adapts a scene button that may be absent or destroyed before its wrapper. Listening starts in
 * the constructor, not in a separate step, so the wrapper must be disposed even if nothing else
 * was initialized; with no button, SettingsClicked is not raised.
 */
using Engine.UI;

namespace Game.UI.Settings;

/// <summary>Wraps the scene's settings button: tells of its presses until disposed.</summary>
public sealed class MenuSettingsButtonView : IDisposable
{
    private readonly Button? _settingsButton;
    private bool _disposed;

    public MenuSettingsButtonView(Button? settingsButton)
    {
        _settingsButton = settingsButton;
        _settingsButton?.OnClick.AddListener(RaiseSettingsClicked);
    }

    public event Action? SettingsClicked;

    public void SetInteractable(bool isInteractable)
    {
        if (_settingsButton is { IsDestroyed: false })
            _settingsButton.Interactable = isInteractable;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // A destroyed button is left alone, but the wrapper still counts as disposed.
        if (_settingsButton is { IsDestroyed: false })
            _settingsButton.OnClick.RemoveListener(RaiseSettingsClicked);
    }

    private void RaiseSettingsClicked() => SettingsClicked?.Invoke();
}
