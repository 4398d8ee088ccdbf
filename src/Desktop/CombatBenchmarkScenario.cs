using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Persistence;
using Game;

namespace Desktop;

/// <summary>
/// <c>--bench combat</c>: the run scene played by the built-in player for two minutes of game time
/// at 60 frames a second (waves, chasing, shooting, bullets, hits, unlocks), with a fresh save and
/// the spawn grids filled with 40 barricades and 20 turrets from the start; the whole frame is
/// timed, drawing excepted.
/// </summary>
internal static class CombatBenchmarkScenario
{
    private const int WarmUpFrames = 60;
    private const int Frames = 120 * 60;

    public static Benchmark Benchmark { get; } = new(
        "combat",
        $"the built-in player fighting the waves of the run scene for {Frames} frames of 1/60 s",
        Run);

    private static void Run(TextWriter output)
    {
        var dataFolder = Directory.CreateTempSubdirectory("bench-combat-");
        var consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        string? summary = null;
        void Remember(LogLevel level, string message)
        {
            if (message.StartsWith("Autoplay: waves", StringComparison.Ordinal))
                summary = message;
        }

        Log.MessageLogged += Remember;
        try
        {
            using var runtime = new Runtime();
            PlayerPrefs.Use(new PreferenceStore(dataFolder.FullName));
            Screen.Width = 1280;
            Screen.Height = 720;
            var scopes = GameLauncher.Launch(runtime, new GameLaunchOptions { StartScene = "Game2", Headless = true, Autoplay = true, Seed = 1 });
            HeadlessHost.RunFrames(runtime, WarmUpFrames);
            var (barricades, turrets) = BenchmarkAbilityPlacer.Place(runtime, scopes.SceneScope
                ?? throw new InvalidOperationException("The run scene has no scope."));

            var sampler = new FrameSampler();
            for (var i = 0; i < Frames && !runtime.IsQuitRequested; i++)
                sampler.Sample(() => HeadlessHost.RunFrame(runtime));
            runtime.Dispose();

            output.WriteLine($"  {barricades} barricades and {turrets} turrets placed before the timed frames");
            output.WriteLine($"  {sampler.Summary()}");
            output.WriteLine($"  {summary ?? "the built-in player wrote no summary"}");
        }
        finally
        {
            Log.MessageLogged -= Remember;
            Log.ConsoleEnabled = consoleWasEnabled;
            dataFolder.Delete(recursive: true);
        }
    }
}
