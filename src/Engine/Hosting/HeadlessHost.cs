using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// The frame loop without a window or audio device: fixed frames of 1/60 s of game time, run as
/// fast as the machine allows, so 3600 frames are one minute of play. The screen stays 1280x720.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    private readonly HostOptions _options;
    private volatile bool _stopRequested;
    private bool _warnedAboutCaptures;

    public HeadlessHost(HostOptions options)
    {
        _options = options;
        if (options.ScreenshotPath != null)
            Log.Warning("There is no window when running headless; no screenshot will be saved.");
    }

    public int FramesRun { get; private set; }

    public void Run(Runtime runtime)
    {
        Screen.Width = ScreenWidth;
        Screen.Height = ScreenHeight;
        if (_options.MaxFrames == null && _options.MaxSeconds == null)
            Log.Info("Running headless without a frame or time limit; stop with Ctrl+C.");
        Log.Info("No audio device when running headless; the game is mixed but plays silent.");
        var started = System.Diagnostics.Stopwatch.StartNew();
        while (!_stopRequested && !runtime.IsQuitRequested && !_options.LimitReached(FramesRun, (double)FramesRun / FramesPerSecond))
        {
            RunFrame(runtime);
            FramesRun++;
            DropCaptureRequests();
        }

        var seconds = started.Elapsed.TotalSeconds;
        Log.Info($"Headless run: {FramesRun} frames ({(double)FramesRun / FramesPerSecond:F1} s of game time) in {seconds:F2} s.");
    }

    private void DropCaptureRequests()
    {
        while (ScreenCaptureRequests.TryTake(out var path))
        {
            if (!_warnedAboutCaptures)
                Log.Warning($"There is no window when running headless; pictures such as {path} are not saved.");
            _warnedAboutCaptures = true;
        }
    }

    /// <summary>One whole frame as a host runs it when nothing is drawn: the step, then the end of the frame.</summary>
    public static void RunFrame(Runtime runtime, float frameTime = FrameTime)
    {
        runtime.Step(frameTime);
        runtime.EndFrame();
    }

    /// <summary>Runs <paramref name="count"/> whole frames back to back.</summary>
    public static void RunFrames(Runtime runtime, int count, float frameTime = FrameTime)
    {
        for (var i = 0; i < count; i++)
            RunFrame(runtime, frameTime);
    }

    public void RequestStop() => _stopRequested = true;

    public void Dispose()
    {
    }
}
