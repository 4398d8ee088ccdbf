using Engine.Core;
using Engine.Diagnostics;
using Game.Infrastructure.DI;
using Game.Infrastructure.GameStateMachines;
using Game.Infrastructure.GameStateMachines.States;
using Game.Infrastructure.Services.SceneLoadServices;

namespace Game.Autoplay;

/// <summary>
/// Lets the game play itself (the --autoplay flag): from the lobby it starts a run, as the lobby's
/// start zone would; in a run the built-in player fights until it dies or the host's time is up,
/// and the session ends with a one-line summary.
/// </summary>
public sealed class AutoplayDirector
{
    private readonly Runtime _runtime;
    private readonly ScopeHost _scopes;
    private readonly GameStateMachine _stateMachine;
    private readonly AutoplayRunStats _stats = new();
    private readonly bool _god;
    private Scope? _boundScope;
    private AutoplayRun? _run;
    private bool _runRequested;
    private bool _summaryWritten;
    private bool _firstMemoryReported;

    private AutoplayDirector(Runtime runtime, ScopeHost scopes, GameStateMachine stateMachine, bool god)
    {
        _god = god;
        _runtime = runtime;
        _scopes = scopes;
        _stateMachine = stateMachine;
    }

    /// <summary>Starts playing on the runtime; its summary is written before the rest of the shutdown. A god takes no damage.</summary>
    public static AutoplayDirector Start(Runtime runtime, ScopeHost scopes, GameStateMachine stateMachine, bool god = false)
    {
        var director = new AutoplayDirector(runtime, scopes, stateMachine, god);
        runtime.InputUpdating += director.OnInputUpdating;
        runtime.ShuttingDown += director.OnShuttingDown;
        Log.Info(god ? "Autoplay: the built-in player is playing and takes no damage." : "Autoplay: the built-in player is playing.");
        return director;
    }

    private void OnInputUpdating()
    {
        if (!_runRequested && _stateMachine.CurrentStateType == typeof(LobbyState))
        {
            _runRequested = true;
            _stateMachine.Enter<LoadSceneState, LoadSceneState.Payload>(
                new LoadSceneState.Payload(SceneType.Game2, _stateMachine.Enter<GameLoopState>));
        }

        var scope = _scopes.SceneScope;
        if (!ReferenceEquals(scope, _boundScope))
        {
            _run?.Dispose();
            _run = scope == null ? null : AutoplayRun.TryBind(scope, _runtime.Input, _stats, OnPlayerDied, _god);
            _boundScope = scope;
        }

        _run?.Tick(_runtime.Time.Time);
        if (!_firstMemoryReported && _runtime.Time.Time >= AutoplayMemoryReport.FirstReportSeconds)
        {
            _firstMemoryReported = true;
            Log.Info(AutoplayMemoryReport.Line(_runtime.Time.Time));
        }
    }

    private void OnPlayerDied()
    {
        WriteSummary();
        _runtime.Quit();
    }

    private void OnShuttingDown()
    {
        _runtime.InputUpdating -= OnInputUpdating;
        _run?.Dispose();
        _run = null;
        WriteSummary();
    }

    private void WriteSummary()
    {
        if (_summaryWritten)
            return;
        _summaryWritten = true;
        Log.Info(AutoplayMemoryReport.Line(_runtime.Time.Time));
        Log.Info(_stats.ToSummaryLine(_runtime.Time.Time));
    }
}
