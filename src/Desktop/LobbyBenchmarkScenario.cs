/*
 * Times the idle lobby as bare simulation and as whole window frames, and prints what the bots add
 * to a frame. Run passes a measuring function to Compare, which calls it in turn without and with
 * bots and reduces the rounds to a quietest pair and a middle ratio. Both measuring functions go
 * through InLobby, which builds the runtime, the preferences and any window anew for each round
 * and disposes of them afterwards. PlayerPrefs, Screen and the log's console switch are shared
 * statics, so rounds have to run one after another.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Persistence;
using Engine.Raylib;
using Engine.Raylib.Effects;
using Engine.Raylib.Interface;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Game;
using Game.Lobby.Bots;
using Game.Platform.Mediation;

namespace Desktop;

/// <summary>
/// <c>--bench lobby</c>: the lobby standing idle as a player meets it, once empty and once with its
/// crowd of bots, with a fresh save and no advertisements. First the simulation alone, headless, for
/// two minutes of game time at 60 frames a second; then, when there is a display, the whole frame
/// with its drawing in a 1280x720 window at the quality this machine's renderer gets. The two
/// lobbies are measured in turn, several rounds each, and the quietest round of each counts, since
/// the machine is shared and a short frame is easily disturbed; each crowded round is also set
/// against the empty round just before it, and the middle of those comparisons is printed.
/// </summary>
internal static class LobbyBenchmarkScenario
{
    private const int WarmUpFrames = 30 * 60;
    private const int Frames = 120 * 60;
    private const int Rounds = 3;
    /// <summary>
    /// Drawn frames left out of the samples, on top of the undrawn warm-up that InLobby has already
    /// run.
    /// </summary>
    private const int WindowWarmUpFrames = 60;
    private const int WindowFrames = 300;
    private const int WindowRounds = 5;
    /// <summary>
    /// Phase timing gets frames of its own after the sampled ones, because waiting for the GL after
    /// each part lengthens a frame.
    /// </summary>
    private const int PhaseFrames = 120;

    public static Benchmark Benchmark { get; } = new(
        "lobby",
        $"the idle lobby, empty and then with its bots: {Frames} headless frames of 1/60 s, then {WindowFrames} drawn frames in a 1280x720 window when there is a display",
        Run);

    private static void Run(TextWriter output)
    {
        // Log lines on the console would land among the printed figures; the finally block puts
        // the earlier setting back, also after the early return or a failed round.
        var consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            output.WriteLine("  simulation alone (headless, drawing not included):");
            Compare(output, Rounds, MeasureSimulation);
            if (!HasDisplay())
            {
                output.WriteLine("  whole frame: not measured, there is no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\" to include it)");
                return;
            }

            output.WriteLine("  whole frame (simulation and drawing, 1280x720 window):");
            Compare(output, WindowRounds, MeasureWindow);
        }
        finally
        {
            Log.ConsoleEnabled = consoleWasEnabled;
        }
    }

    /// <summary>
    /// Needs at least one round: with none, both lobbies stay null and the list of costs is empty,
    /// so the printing below would throw.
    /// </summary>
    private static void Compare(TextWriter output, int rounds, Func<bool, LobbyMeasurement> measure)
    {
        LobbyMeasurement? empty = null;
        LobbyMeasurement? crowded = null;
        var pairedCosts = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            var emptyRound = measure(false);
            var crowdedRound = measure(true);
            // A relative cost: an empty round averaging 2.0 ms and a crowded one averaging 2.5 ms
            // give 0.25, printed as 25.0%. It turns negative when the crowded round was the
            // quicker.
            pairedCosts.Add(crowdedRound.Frames.AverageMilliseconds / emptyRound.Frames.AverageMilliseconds - 1.0);
            empty = Quieter(empty, emptyRound);
            crowded = Quieter(crowded, crowdedRound);
        }

        // Sorting puts the least cost at index 0, the greatest at the end and the middle one at
        // Count / 2, which is index 1 of 3 rounds or 2 of 5.
        pairedCosts.Sort();

        output.WriteLine($"    empty lobby: {empty!.Summary()}");
        output.WriteLine($"    with bots:   {crowded!.Summary()}");
        // These figures set the two quietest rounds against each other, and those may come from
        // different pairs. A difference of 0.012 ms prints as 12.0 us.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"    the bots cost {(crowded.Frames.AverageMilliseconds / empty.Frames.AverageMilliseconds - 1.0) * 100.0:F1}% of the empty lobby's frame " +
            $"({(crowded.Frames.AverageMilliseconds - empty.Frames.AverageMilliseconds) * 1000.0:F1} us), " +
            $"{(crowded.Frames.MedianMilliseconds / empty.Frames.MedianMilliseconds - 1.0) * 100.0:F1}% by the median frame"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"    round by round (each crowded round against the empty one just before it, so that a busy spell of the machine weighs on both): " +
            $"the bots cost {pairedCosts[pairedCosts.Count / 2] * 100.0:F1}% by the middle round, {pairedCosts[0] * 100.0:F1}% to {pairedCosts[^1] * 100.0:F1}% over {rounds} rounds"));
        // Headless measurements carry no phase figures, so the text comes back empty and the line
        // is left out.
        var phases = crowded.PhasesBeyond(empty);
        if (phases.Length > 0)
            output.WriteLine($"    by part of the frame (each timed to the end of its GL work, over {PhaseFrames} more frames): {phases}");
    }

    /// <summary>
    /// The first round wins against null; on a tie the earlier round stays.
    /// </summary>
    private static LobbyMeasurement Quieter(LobbyMeasurement? best, LobbyMeasurement next) =>
        best == null || next.Frames.AverageMilliseconds < best.Frames.AverageMilliseconds ? next : best;

    /// <summary>
    /// Only Linux is checked, where an empty variable counts as unset; any other system is taken to
    /// have a display.
    /// </summary>
    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static LobbyMeasurement MeasureSimulation(bool withBots) =>
        InLobby(withBots, windowed: false, (runtime, crowd, _) =>
        {
            var sampler = new FrameSampler();
            var sight = new LobbyCrowdSight(crowd);
            // A quit request ends the sampling early, so the averages then rest on fewer frames.
            for (var i = 0; i < Frames && !runtime.IsQuitRequested; i++)
            {
                // Only the frame itself runs inside the sampler; counting the bots comes after it
                // and adds nothing to the timed figure.
                sampler.Sample(() => HeadlessHost.RunFrame(runtime));
                sight.Count();
            }

            return new LobbyMeasurement(sampler, sight, string.Empty, []);
        });

    private static LobbyMeasurement MeasureWindow(bool withBots) =>
        InLobby(withBots, windowed: true, (runtime, crowd, window) =>
        {
            var sampler = new FrameSampler();
            var sight = new LobbyCrowdSight(crowd);
            for (var i = 0; i < WindowWarmUpFrames; i++)
                window!.RunFrame(runtime, HeadlessHost.FrameTime, () => false, null);
            for (var i = 0; i < WindowFrames; i++)
            {
                sampler.Sample(() => window!.RunFrame(runtime, HeadlessHost.FrameTime, () => false, null));
                sight.Count();
            }

            // Read before the phase frames run, so that the note is about the sampled stretch.
            var stats = window!.LastFrameStats;
            // Resetting before enabling makes the sums start from zero for exactly the frames that
            // follow.
            window.Phases.Reset();
            window.Phases.Enabled = true;
            for (var i = 0; i < PhaseFrames; i++)
                window.RunFrame(runtime, HeadlessHost.FrameTime, () => false, null);
            window.Phases.Enabled = false;
            // Sums become averages per frame: 240 ms over 120 frames gives 2.0. The array follows
            // the order of Enum.GetValues, and PhasesBeyond pairs phases with figures by that same
            // order.
            var phases = Enum.GetValues<RenderPhase>().Select(phase => window.Phases.Milliseconds(phase) / PhaseFrames).ToArray();
            return new LobbyMeasurement(sampler, sight,
                $"; {QualityLevels.Name(runtime.Quality.Level)} quality on {window.RendererName}, last frame {stats.Renderers} renderers " +
                $"({stats.ShadowCasters} casting shadows) in {stats.DrawCalls} draw calls", phases);
        });

    /// <summary>Opens a fresh lobby, lets its crowd gather for half a minute of game time, then measures.</summary>
    private static LobbyMeasurement InLobby(bool withBots, bool windowed, Func<Runtime, LobbyBotCrowdView, RaylibWindowHost?, LobbyMeasurement> measure)
    {
        // A new empty folder for each round keeps preferences saved in one round from reaching the
        // next.
        var dataFolder = Directory.CreateTempSubdirectory("bench-lobby-");
        try
        {
            using var runtime = new Runtime();
            // The using declarations sit inside the try, so preferences, window and runtime are
            // disposed, in that order, before the finally block deletes the folder.
            using var window = windowed ? new RaylibWindowHost(new HostOptions(), null) : null;
            if (window != null)
            {
                window.AddWorldPass(new EffectsPass());
                window.AddOverlayPass(new InterfacePass());
                runtime.Quality.Apply(window.RendererQuality);
            }

            using var preferences = new PreferenceStore(dataFolder.FullName);
            PlayerPrefs.Use(preferences);
            // Set in both modes, so that the headless lobby works with the same screen size as the
            // drawn one.
            Screen.Width = 1280;
            Screen.Height = 720;
            GameLauncher.Launch(runtime, new GameLaunchOptions { StartScene = "LobbyScene", Headless = !windowed, Advertisements = MediationMode.Off });
            var crowd = runtime.Scenes.ActiveScene.FindComponent<LobbyBotCrowdView>()
                ?? throw new InvalidOperationException("The lobby has no crowd of bots.");
            // The cap goes on before the warm-up, so no crowd gathers during it. The view itself
            // stays in the scene, and the empty lobby still includes it.
            if (!withBots)
                crowd.MaxActiveBots = 0;
            // The warm-up is run without drawing even when there is a window.
            HeadlessHost.RunFrames(runtime, WarmUpFrames);
            return measure(runtime, crowd, window);
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }
}
