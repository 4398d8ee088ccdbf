/*
 * Leaves the run when the settings panel reports a quit press: it closes the settings, then asks
 * the state machine to load the lobby scene. Initialize starts listening and Dispose stops, each
 * guarded so that repeated calls do nothing.
 */
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.UI.Settings;

/// <summary>"Quit to lobby" in the run: the panel closes (ending its pause) and the lobby loads; the run's currency is not banked.</summary>
public sealed class GameSettingsQuitPresenter : IInitializable, IDisposable
{
    private readonly SettingsPanelView _settingsPanelView;
    private readonly SettingsPresenter _settingsPresenter;
    private readonly IGameStateMachine _gameStateMachine;
    private bool _subscribed;
    private bool _quitting;

    public GameSettingsQuitPresenter(SettingsPanelView settingsPanelView, SettingsPresenter settingsPresenter, IGameStateMachine gameStateMachine)
    {
        _settingsPanelView = settingsPanelView;
        _settingsPresenter = settingsPresenter;
        _gameStateMachine = gameStateMachine;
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

    private void OnQuitClicked()
    {
        if (_quitting)
            return;
        // Set before anything else and not reset, so one instance requests the lobby at most once,
        // however often the button is pressed.
        _quitting = true;
        // Closing comes before the scene change so that Closed handlers, such as the one releasing
        // the run's pause, have run by then.
        _settingsPresenter.Close();
        _gameStateMachine.Enter<LoadSceneState, LoadSceneState.Payload>(new LoadSceneState.Payload(SceneType.LobbyScene, null));
    }
}
