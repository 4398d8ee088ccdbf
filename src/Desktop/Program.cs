using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Persistence;
using Engine.Raylib;
using Engine.Raylib.Debugging;
using Engine.Raylib.Effects;
using Engine.Raylib.Interface;
using Game;

namespace Desktop;

/// <summary>
/// The executable: reads the command line, prepares the data folder and the log, starts the
/// game on the window or headless host, and turns the outcome into an exit code (0 done,
/// 1 stopped on an error, 2 bad command line).
/// </summary>
internal static class Program
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine($"error: {error.Message}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return UsageError;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return Success;
        }

        if (options.Bench != null)
            return BenchmarkCatalog.Default.Run(options.Bench, Console.Out, Console.Error);

        return Play(options);
    }

    private static int Play(CommandLineOptions options)
    {
        Runtime? runtime = null;
        IGameHost? host = null;
        PreferenceStore? preferences = null;
        try
        {
            var dataDirectory = DataFolder.Resolve(options.DataDirectory);
            Directory.CreateDirectory(dataDirectory);
            Log.AttachFile(options.LogPath ?? Path.Combine(dataDirectory, "game.log"));
            Log.Info($"Data folder: {dataDirectory}");
            preferences = new PreferenceStore(dataDirectory);
            PlayerPrefs.Use(preferences);

            runtime = new Runtime();
            var hostOptions = new HostOptions
            {
                MaxFrames = options.Frames,
                MaxSeconds = options.Seconds,
                ScreenshotPath = options.ScreenshotPath,
                Mobile = options.Mobile,
            };
            host = options.Headless ? new HeadlessHost(hostOptions) : CreateWindow(hostOptions, options);
            using var interrupt = StopOnSignal(PosixSignal.SIGINT, host);
            using var terminate = StopOnSignal(PosixSignal.SIGTERM, host);

            GameLauncher.Launch(runtime, new GameLaunchOptions
            {
                StartScene = options.Scene ?? new GameLaunchOptions().StartScene,
                Mobile = options.Mobile,
                Headless = options.Headless,
                Autoplay = options.Autoplay,
            });
            host.Run(runtime);
            runtime.Dispose();
            return Success;
        }
        catch (Exception error)
        {
            Log.Exception(error, "The game stopped on an error");
            return Failure;
        }
        finally
        {
            Shutdown(runtime, host, preferences);
        }
    }

    private static RaylibWindowHost CreateWindow(HostOptions hostOptions, CommandLineOptions options)
    {
        var window = new RaylibWindowHost(hostOptions);
        window.AddWorldPass(new EffectsPass());
        window.AddWorldPass(new NavMeshOverlayPass(options.DebugNavigation));
        window.AddOverlayPass(new InterfacePass());
        return window;
    }

    /// <summary>Ctrl+C or a termination request ends the run after the current frame, with a normal shutdown.</summary>
    private static PosixSignalRegistration StopOnSignal(PosixSignal signal, IGameHost host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Log.Info($"{signal} received; stopping after this frame.");
            host.RequestStop();
        });

    private static void Shutdown(Runtime? runtime, IGameHost? host, PreferenceStore? preferences)
    {
        try
        {
            runtime?.Dispose();
        }
        catch (Exception error)
        {
            Log.Exception(error, "Shutting down the game failed");
        }

        preferences?.Dispose();
        host?.Dispose();
        Log.DetachFile();
    }
}
