using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Input.Recording;
using Engine.Persistence;
using Engine.Rendering;
using Engine.Raylib;
using Engine.Raylib.Debugging;
using Engine.Raylib.Effects;
using Engine.Raylib.Interface;
using Game;
using Game.Scenes;

namespace Desktop;

/// <summary>
/// The executable: reads the command line, prepares the data folder and the log, starts the
/// game on the window or headless host, and turns the outcome into an exit code (0 done,
/// 1 stopped on an error, 2 a start that cannot be made as asked). A bad start is one line on
/// the error stream; an error during play puts its stack trace in the log and a short line on
/// the console. Every figure is written the same way whatever the machine's language.
/// </summary>
internal static class Program
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int UsageError = 2;

    private const string LogFileName = "game.log";

    /// <summary>The signals that end the run after the current frame with a normal shutdown: Ctrl+C, a termination request, a closed terminal, Ctrl+\.</summary>
    private static readonly PosixSignal[] StopSignals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];

    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (CommandLineException error)
        {
            Console.Error.WriteLine($"error: {error.Message} Run with --help to see the options.");
            return UsageError;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return Success;
        }

        RecordJitProfile(options);
        var warmUp = CodeWarmUp.Start();
        if (options.Bench != null)
        {
            // The figures are taken with the code compiled, as a player meets it from the first wave on.
            warmUp.Wait();
            RenderBenchmarkScenario.OnlyLevel = options.Quality;
            return BenchmarkCatalog.Default.Run(options.Bench, Console.Out, Console.Error);
        }

        InputReplay? replay;
        try
        {
            replay = options.ReplayPath == null ? null : InputReplay.Load(options.ReplayPath, () => Screen.Height);
        }
        catch (Exception error) when (error is InputRecordFormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: the replay cannot be read: {error.Message}");
            return UsageError;
        }

        return Play(options, replay);
    }

    private static int Play(CommandLineOptions options, InputReplay? replay)
    {
        Runtime? runtime = null;
        IGameHost? host = null;
        PreferenceStore? preferences = null;
        var registrations = new List<PosixSignalRegistration>();
        WavFileWriter? audioFile = null;
        InputRecorder? recorder = null;
        try
        {
            var scene = ResolveScene(options.Scene);
            var dataDirectory = DataFolder.Resolve(options.DataDirectory);
            DataFolderPreparation.Prepare(dataDirectory);
            var logPath = options.LogPath ?? Path.Combine(dataDirectory, LogFileName);
            var logProblem = Log.TryAttachFile(logPath, out var problem) ? null : problem;
            Log.Info($"Data folder: {dataDirectory}");
            runtime = new Runtime();
            if (replay != null)
                runtime.Input.AddSource(replay);
            if (options.RecordPath != null)
            {
                try
                {
                    recorder = new InputRecorder(runtime.Input, options.RecordPath, () => Screen.Height);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine($"error: the input recording cannot be written: {error.Message}");
                    return UsageError;
                }
            }
            preferences = OpenPreferences(dataDirectory);
            if (logProblem != null)
                ReportLogOnConsoleOnly(logPath, logProblem, preferences);
            PlayerPrefs.Use(preferences);
            var hostOptions = new HostOptions
            {
                MaxFrames = options.Frames,
                MaxSeconds = options.Seconds,
                ScreenshotPath = options.ScreenshotPath,
                Mobile = options.Mobile,
                WindowSize = options.WindowSize,
            };
            host = options.Headless ? new HeadlessHost(hostOptions) : CreateWindow(hostOptions, options, runtime, preferences);
            audioFile = OpenAudioFile(options.AudioOutPath, runtime);
            foreach (var signal in StopSignals)
                registrations.Add(StopOnSignal(signal, host));

            GameLauncher.Launch(runtime, new GameLaunchOptions
            {
                StartScene = options.Scene == null && options.GalleryDirectory != null ? GameLaunchOptions.GalleryScene : scene,
                GalleryDirectory = options.GalleryDirectory,
                Mobile = options.Mobile,
                Headless = options.Headless,
                Autoplay = options.Autoplay,
                God = options.God,
                FirstPerson = options.FirstPerson,
                AutoplayBuysAbilities = !options.NoAbilities,
                Seed = options.Seed,
                Advertisements = options.Advertisements,
                // The preferences have warned that this folder takes no file; the analytics events go nowhere rather than warn again.
                DataDirectory = preferences.FolderIsUnwritable ? null : dataDirectory,
            });
            host.Run(runtime);
            var failed = runtime.FatalError != null;
            runtime.Dispose();
            return failed ? Failure : Success;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine($"error: {problem.Message}");
            return UsageError;
        }
        catch (Exception error)
        {
            Log.Exception(error, "The game stopped on an error");
            return Failure;
        }
        finally
        {
            foreach (var registration in registrations)
                registration.Dispose();
            Shutdown(runtime, host, preferences);
            audioFile?.Dispose();
            recorder?.Dispose();
        }
    }

    /// <exception cref="StartupException">The name is no scene of the game.</exception>
    private static string ResolveScene(string? name)
    {
        if (name == null)
            return new GameLaunchOptions().StartScene;
        return GameScenes.TryFind(name, out var scene)
            ? scene
            : throw new StartupException($"there is no scene '{name}'; the scenes are {string.Join(", ", GameScenes.Names)}.");
    }

    /// <summary>
    /// Without its file the log still reaches the console and the game plays on. A log kept in a
    /// data folder that cannot be written to fails for the reason the preferences have already
    /// warned of, so that one warning stands alone and the log's fate is only noted.
    /// </summary>
    private static void ReportLogOnConsoleOnly(string path, string problem, PreferenceStore preferences)
    {
        var fullPath = Path.GetFullPath(path);
        if (preferences.FolderIsUnwritable && Path.GetDirectoryName(fullPath) == preferences.FolderPath)
            Log.Info($"The log goes to the console only: {fullPath} cannot be written either.");
        else
            Log.Warning($"The log file {path} cannot be opened ({problem.TrimEnd('.')}); the log goes to the console only.");
    }

    /// <exception cref="StartupException">The preference file cannot be opened at all (a folder stands in its place).</exception>
    private static PreferenceStore OpenPreferences(string dataDirectory)
    {
        try
        {
            return new PreferenceStore(dataDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the preferences cannot be opened: {exception.Message.TrimEnd('.')}.");
        }
    }

    /// <summary>
    /// Opens the window at the run's quality level: the flag's, else the kept one, else (first
    /// start) the renderer's, which is then kept.
    /// </summary>
    private static RaylibWindowHost CreateWindow(HostOptions hostOptions, CommandLineOptions options, Runtime runtime, PreferenceStore preferences)
    {
        var stored = QualityPreference.TryLoad(preferences, out var kept);
        var window = new RaylibWindowHost(hostOptions, options.Quality ?? (stored ? kept : null));
        if (!stored)
        {
            kept = window.RendererQuality;
            QualityPreference.Save(preferences, kept);
        }

        runtime.Quality.Apply(options.Quality ?? kept);
        runtime.Quality.WindowMultisampled = window.Multisampled;
        Log.Info($"Quality: {QualityLevels.Name(runtime.Quality.Level)}.");
        window.AddWorldPass(new EffectsPass());
        window.AddWorldPass(new NavMeshOverlayPass(options.DebugNavigation));
        window.AddOverlayPass(new InterfacePass());
        window.AddOverlayPass(new FrameTimeOverlay(options.ShowFrameTime));
        return window;
    }

    /// <summary>The mix of the whole run goes to the file as well as to the sound card.</summary>
    private static WavFileWriter? OpenAudioFile(string? path, Runtime runtime)
    {
        if (path == null)
            return null;
        var writer = new WavFileWriter(path);
        runtime.Audio.AddSink(writer);
        Log.Info($"Writing the sound mix to {writer.FilePath}");
        return writer;
    }

    /// <summary>
    /// The runtime notes which methods a launch compiles and, on the next launch, compiles them
    /// ahead on spare cores. The game's own code is warmed up from the first launch on; this covers
    /// the framework's code, generic instantiations included. Each mode keeps its own profile.
    /// </summary>
    private static void RecordJitProfile(CommandLineOptions options)
    {
        try
        {
            var folder = DataFolder.Resolve(options.DataDirectory);
            DataFolderPreparation.Prepare(folder);
            ProfileOptimization.SetProfileRoot(folder);
            var mode = options.Bench != null ? $"bench-{options.Bench.ToLowerInvariant()}" : options.Headless ? "headless" : "window";
            ProfileOptimization.StartProfile($"{mode}.jitprofile");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: no start-up compilation profile: {error.Message}");
        }
        catch (StartupException)
        {
            // The start itself names a data folder it cannot use, in its one line.
        }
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
