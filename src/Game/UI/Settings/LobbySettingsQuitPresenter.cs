/*
 * Ends the application when the settings panel reports a quit press, listening from Initialize
 * until Dispose; a flag keeps repeated calls of either from subscribing or unsubscribing twice.
 */
using Engine.Core;
using Game.Infrastructure.DI;

namespace Game.UI.Settings;

/// <summary>"Quit game" in the lobby ends the application after the current frame.</summary>
public sealed class LobbySettingsQuitPresenter : IInitializable, IDisposable
{
    private readonly SettingsPanelView _settingsPanelView;
    private bool _subscribed;

    public LobbySettingsQuitPresenter(SettingsPanelView settingsPanelView)
    {
        _settingsPanelView = settingsPanelView;
    }

    public void Initialize()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        _settingsPanelView.QuitClicked += OnQuitClicked;
    }

    public void Dispose()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        _settingsPanelView.QuitClicked -= OnQuitClicked;
    }

    /// <summary>
    /// Static because it needs no presenter state. Without a current runtime the press does
    /// nothing.
    /// </summary>
    private static void OnQuitClicked() => Runtime.Current?.Quit();
}
