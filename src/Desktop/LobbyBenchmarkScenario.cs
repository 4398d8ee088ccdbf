using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Persistence;
using Game;
using Game.Lobby.Bots;
using Game.Platform.Mediation;

namespace Desktop;

/// <summary>
/// <c>--bench lobby</c>: the lobby standing idle for two minutes of game time at 60 frames a second,
/// once empty and once with its crowd of bots, with a fresh save and no advertisements; the whole
/// frame is timed, drawing excepted. The two are measured in turn, twice each, and the quieter
/// round of each counts, since a frame this short is easily disturbed.
/// </summary>
internal static class LobbyBenchmarkScenario
{
    private const int WarmUpFrames = 30 * 60;
    private const int Frames = 120 * 60;
    private const int Rounds = 2;

    public static Benchmark Benchmark { get; } = new(
        "lobby",
        $"the idle lobby for {Frames} frames of 1/60 s, empty and then with its bots",
        Run);

    private static void Run(TextWriter output)
    {
        var consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            FrameSampler? empty = null;
            FrameSampler? crowded = null;
            for (var round = 0; round < Rounds; round++)
            {
                empty = Quieter(empty, Measure(withBots: false));
                crowded = Quieter(crowded, Measure(withBots: true));
            }

            output.WriteLine($"  empty lobby: {empty!.Summary()}");
            output.WriteLine($"  with bots:   {crowded!.Summary()}");
            output.WriteLine($"  the bots cost {(crowded.AverageMilliseconds / empty.AverageMilliseconds - 1.0) * 100.0:F1}% of the empty lobby's frame");
        }
        finally
        {
            Log.ConsoleEnabled = consoleWasEnabled;
        }
    }

    private static FrameSampler Quieter(FrameSampler? best, FrameSampler next) =>
        best == null || next.AverageMilliseconds < best.AverageMilliseconds ? next : best;

    private static FrameSampler Measure(bool withBots)
    {
        var dataFolder = Directory.CreateTempSubdirectory("bench-lobby-");
        try
        {
            using var runtime = new Runtime();
            PlayerPrefs.Use(new PreferenceStore(dataFolder.FullName));
            Screen.Width = 1280;
            Screen.Height = 720;
            GameLauncher.Launch(runtime, new GameLaunchOptions { StartScene = "LobbyScene", Headless = true, Advertisements = MediationMode.Off });
            var crowd = runtime.Scenes.ActiveScene.FindComponent<LobbyBotCrowdView>()
                ?? throw new InvalidOperationException("The lobby has no crowd of bots.");
            if (!withBots)
                crowd.MaxActiveBots = 0;
            HeadlessHost.RunFrames(runtime, WarmUpFrames);

            var sampler = new FrameSampler();
            for (var i = 0; i < Frames && !runtime.IsQuitRequested; i++)
                sampler.Sample(() => HeadlessHost.RunFrame(runtime));
            return sampler;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }
}
