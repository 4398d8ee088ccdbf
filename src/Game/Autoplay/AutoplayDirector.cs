using Engine.Core;
using Engine.Diagnostics;
using Game.Infrastructure.DI;

namespace Game.Autoplay;

/// <summary>
/// Lets the game play itself (the --autoplay flag): in the lobby it walks onto the start pad and
/// waits for the countdown; in a run the built-in player fights until it dies or the host's time is up,
/// and the session ends with a one-line summary.
/// </summary>
public sealed class AutoplayDirector
{
    private readonly Runtime _runtime;
    private readonly ScopeHost _scopes;
    private readonly AutoplayRunStats _stats = new();
    private Scope? _boundScope;
    private AutoplayRun? _run;
    private AutoplayLobby? _lobby;
    private bool _summaryWritten;

    private AutoplayDirector(Runtime runtime, ScopeHost scopes)
    {
        _runtime = runtime;
        _scopes = scopes;
    }

    /// <summary>Starts playing on the runtime; its summary is written before the rest of the shutdown.</summary>
    public static AutoplayDirector Start(Runtime runtime, ScopeHost scopes)
    {
        var director = new AutoplayDirector(runtime, scopes);
        runtime.InputUpdating += director.OnInputUpdating;
        runtime.ShuttingDown += director.OnShuttingDown;
        Log.Info("Autoplay: the built-in player is playing.");
        return director;
    }

    private void OnInputUpdating()
    {
        var scope = _scopes.SceneScope;
        if (!ReferenceEquals(scope, _boundScope))
        {
            _run?.Dispose();
            _lobby?.Dispose();
            _run = scope == null ? null : AutoplayRun.TryBind(scope, _runtime.Input, _stats, OnPlayerDied);
            _lobby = scope == null || _run != null ? null : AutoplayLobby.TryBind(scope, _runtime.Scenes.ActiveScene, _runtime.Input, _stats);
            _boundScope = scope;
        }

        _lobby?.Tick(_runtime.Time.Time);
        _run?.Tick(_runtime.Time.Time);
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
        _lobby?.Dispose();
        _lobby = null;
        WriteSummary();
    }

    private void WriteSummary()
    {
        if (_summaryWritten)
            return;
        _summaryWritten = true;
        Log.Info(_stats.ToSummaryLine(_runtime.Time.Time));
    }
}
