using Engine.Core;
using Engine.Diagnostics;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.AdvertisementServices;
using Game.Infrastructure.Services.CurrencyServices;

namespace Game.Autoplay;

/// <summary>
/// Lets the game play itself (the --autoplay flag): in the lobby it walks onto the start pad and
/// waits for the countdown; in the run the built-in player fights, revives once for a rewarded
/// advertisement and goes home after its next death. Back in the lobby, or when the host's time is
/// up first, the session ends with a one-line summary: one session plays one run. Full-screen
/// advertisements are watched to their end and closed.
/// </summary>
public sealed class AutoplayDirector
{
    private readonly Runtime _runtime;
    private readonly ScopeHost _scopes;
    private readonly AutoplayRunStats _stats = new();
    private readonly bool _god;
    private readonly AutoplayAdvertisementWatcher _advertisementWatcher;
    private readonly PlayerCurrencyWallet _wallet;
    private readonly bool _buysAbilities;
    private Scope? _boundScope;
    private AutoplayRun? _run;
    private AutoplayLobby? _lobby;
    private bool _runPlayed;
    private bool _summaryWritten;
    private bool _firstMemoryReported;

    private AutoplayDirector(Runtime runtime, ScopeHost scopes, bool buysAbilities, bool god)
    {
        _buysAbilities = buysAbilities;
        _god = god;
        _runtime = runtime;
        _scopes = scopes;
        _advertisementWatcher = new AutoplayAdvertisementWatcher(scopes.ProjectScope.Resolve<CasAdvertisementPlayback>());
        _wallet = scopes.ProjectScope.Resolve<PlayerCurrencyWallet>();
    }

    /// <summary>Starts playing on the runtime; its summary is written before the rest of the shutdown.</summary>
    /// <param name="buysAbilities">Whether the built-in player also buys barricades, landmines and turrets.</param>
    /// <param name="god">Whether the built-in player takes no damage.</param>
    public static AutoplayDirector Start(Runtime runtime, ScopeHost scopes, bool buysAbilities = true, bool god = false)
    {
        var director = new AutoplayDirector(runtime, scopes, buysAbilities, god);
        runtime.InputUpdating += director.OnInputUpdating;
        runtime.ShuttingDown += director.OnShuttingDown;
        Log.Info(god ? "Autoplay: the built-in player is playing and takes no damage." : "Autoplay: the built-in player is playing.");
        return director;
    }

    private void OnInputUpdating()
    {
        _advertisementWatcher.Tick();
        var scope = _scopes.SceneScope;
        if (!ReferenceEquals(scope, _boundScope))
        {
            _run?.Dispose();
            _lobby?.Dispose();
            _lobby = null;
            _run = scope == null ? null : AutoplayRun.TryBind(scope, _runtime.Input, _stats, _buysAbilities, _god);
            _boundScope = scope;
            if (_runPlayed && _run == null && scope != null)
            {
                WriteSummary();
                _runtime.Quit();
                return;
            }

            _runPlayed |= _run != null;
            _lobby = scope == null || _run != null ? null : AutoplayLobby.TryBind(scope, _runtime.Scenes.ActiveScene, _runtime.Input, _stats);
        }

        _lobby?.Tick(_runtime.Time.Time);
        _run?.Tick(_runtime.Time.Time);
        if (!_firstMemoryReported && _runtime.Time.Time >= AutoplayMemoryReport.FirstReportSeconds)
        {
            _firstMemoryReported = true;
            Log.Info(AutoplayMemoryReport.Line(_runtime.Time.Time));
        }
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
        Log.Info(AutoplayMemoryReport.Line(_runtime.Time.Time));
        Log.Info(_stats.ToSummaryLine(_runtime.Time.Time, _wallet.GetBalance(CurrencyType.LobbySoft)));
    }
}
