using Engine.Async;
using Engine.Core;
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.UI.LobbyScene;

/// <summary>
/// Opens the start window and counts 3, 2, 1, 0 in game time, then loads the run. Leaving the
/// start zone cancels the countdown; hiding the window by other means does not.
/// </summary>
public sealed class LobbyStartGamePresenter : IInitializable, IDisposable
{
    public const int CountdownStartSeconds = 3;
    public const int CountdownEndSeconds = 0;
    public const int CountdownStepMilliseconds = 1000;

    private readonly LobbyStartGameView _view;
    private readonly IGameStateMachine _gameStateMachine;
    private readonly LobbyInteractionPresenter _interactionPresenter;
    private CancellationTokenSource? _countdownCancellationTokenSource;
    private bool _isCountdownRunning;

    public LobbyStartGamePresenter(LobbyStartGameView view, IGameStateMachine gameStateMachine, LobbyInteractionPresenter interactionPresenter)
    {
        _view = view;
        _gameStateMachine = gameStateMachine;
        _interactionPresenter = interactionPresenter;
    }

    public bool IsCountdownRunning => _isCountdownRunning;

    /// <summary>The window's cancel button stops the countdown as leaving the pad does; the interaction presenter closes the window.</summary>
    public void Initialize()
    {
        _view.Hide();
        _view.CloseClicked += CancelCountdown;
    }

    public void Dispose()
    {
        _view.CloseClicked -= CancelCountdown;
        CancelCountdown();
    }

    /// <summary>Opens the start window and starts the countdown; false while one runs or another window is open.</summary>
    public bool OpenStartMenu(Transform? cameraPoint)
    {
        if (_isCountdownRunning || !_interactionPresenter.Open(_view, cameraPoint))
            return false;
        _ = RunCountdown();
        return true;
    }

    public void CloseStartMenu()
    {
        if (_isCountdownRunning)
            CancelCountdown();
        _interactionPresenter.Close(_view);
    }

    public void CancelCountdown()
    {
        if (_countdownCancellationTokenSource == null)
            return;
        _countdownCancellationTokenSource.Cancel();
        _countdownCancellationTokenSource.Dispose();
        _countdownCancellationTokenSource = null;
    }

    private async Task RunCountdown()
    {
        _isCountdownRunning = true;
        try
        {
            CancelCountdown();
            _countdownCancellationTokenSource = new CancellationTokenSource();
            var token = _countdownCancellationTokenSource.Token;
            _view.Show();
            for (var seconds = CountdownStartSeconds; ; seconds--)
            {
                _view.SetTimerValue(seconds);
                if (seconds <= CountdownEndSeconds)
                    break;
                await Awaitable.WaitForSeconds(CountdownStepMilliseconds / 1000f, token);
            }

            _gameStateMachine.Enter<LoadSceneState, LoadSceneState.Payload>(
                new LoadSceneState.Payload(SceneType.Game2, _gameStateMachine.Enter<GameLoopState>));
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            _isCountdownRunning = false;
        }
    }
}
