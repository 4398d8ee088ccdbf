/*
 * Measures drawing speed at each quality level by moving the camera along a repeatable path
 * through two scenes. Run calls Segment once per level and scene, and each Segment builds its own
 * runtime, window and preferences in a temporary folder. It advances the scene undrawn, then draws
 * three stretches in order: warm-up, timed frames and phase-timed frames. One frame counter runs
 * through all three and drives CameraPath, so the camera moves on without a jump between them.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Mathematics;
using Engine.Persistence;
using Engine.Raylib;
using Engine.Raylib.Effects;
using Engine.Raylib.Interface;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Game;

namespace Desktop;

/// <summary>
/// <c>--bench render</c>: opens the window and, at each quality level, flies a fixed camera path
/// through the lobby and through a fight (the built-in player's run, advanced unseen to its
/// third wave first), printing frames per second, the 99th percentile frame time and each
/// render phase's share of the frame. Phase timing waits for the GL after every phase, so it is
/// taken over separate frames from the frame rate. The processor time of the whole process per frame
/// (the software rasterizer's threads included) is the steadier figure on a shared machine.
/// </summary>
internal static class RenderBenchmarkScenario
{
    private const int WarmUpFrames = 40;
    private const int TimedFrames = 300;
    private const int PhaseFrames = 90;
    /// <summary>
    /// 3600 frames, a minute of game time at 60 frames a second, run without drawing before the
    /// fight is measured.
    /// </summary>
    private const int FightLeadFrames = 60 * 60;
    private const float PathRadius = 9f;
    private const float PathHeight = 4.5f;
    private const float PathSwingDegrees = 70f;

    private static readonly QualityLevel[] AllLevels = [QualityLevel.Low, QualityLevel.Medium, QualityLevel.High];

    public static Benchmark Benchmark { get; } = new(
        "render",
        $"a fixed camera path through the lobby and a fight at each quality level, {TimedFrames} frames each, in a 1280x720 window",
        Run);

    /// <summary>The one level <c>--quality</c> asks for, or none for all three.</summary>
    public static QualityLevel? OnlyLevel { get; set; }

    private static void Run(TextWriter output)
    {
        var consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        try
        {
            // Program sets OnlyLevel from the command line before the benchmark starts; null means
            // all three levels.
            foreach (var level in OnlyLevel is { } only ? [only] : AllLevels)
            {
                output.WriteLine($"  {QualityLevels.Name(level)}:");
                Segment(output, level, "lobby", "LobbyScene", 0);
                Segment(output, level, "fight", "Game2", FightLeadFrames);
            }
        }
        finally
        {
            Log.ConsoleEnabled = consoleWasEnabled;
        }
    }

    private static void Segment(TextWriter output, QualityLevel level, string label, string scene, int leadFrames)
    {
        var dataFolder = Directory.CreateTempSubdirectory("bench-render-");
        try
        {
            using var runtime = new Runtime();
            using var window = new RaylibWindowHost(new HostOptions(), level);
            window.AddWorldPass(new EffectsPass());
            window.AddOverlayPass(new InterfacePass());
            using var preferences = new PreferenceStore(dataFolder.FullName);
            PlayerPrefs.Use(preferences);
            runtime.Quality.Apply(level);
            Screen.Width = RaylibWindowHost.InitialWidth;
            Screen.Height = RaylibWindowHost.InitialHeight;
            // Only a segment with lead frames is played by the built-in player; the lobby passes 0
            // and is left idle.
            GameLauncher.Launch(runtime, new GameLaunchOptions { StartScene = scene, Autoplay = leadFrames > 0 });
            // At least two frames run even with no lead, before the main camera is looked up.
            HeadlessHost.RunFrames(runtime, Math.Max(leadFrames, 2));

            // Built after the lead frames, because the constructor fixes the pivot and starting
            // direction from where the camera stands at that moment.
            var path = new CameraPath(Camera.Main ?? throw new InvalidOperationException($"{scene} has no main camera."));
            var frame = 0;
            // Reads the shared counter each time it is called. The total is 40 + 300 + 90 = 430
            // frames, so the three stretches together make one full swing.
            void PlaceCamera() => path.Place(frame, WarmUpFrames + TimedFrames + PhaseFrames);

            for (; frame < WarmUpFrames; frame++)
                window.RunFrame(runtime, 1f / 60f, () => false, PlaceCamera);

            var milliseconds = new double[TimedFrames];
            // Process time adds up all threads, so it can exceed the elapsed time: four threads
            // busy for 10 ms count as 40 ms.
            var processorStarted = Process.GetCurrentProcess().TotalProcessorTime;
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < TimedFrames; i++, frame++)
            {
                var frameStarted = Stopwatch.GetTimestamp();
                window.RunFrame(runtime, 1f / 60f, () => false, PlaceCamera);
                milliseconds[i] = Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds;
            }

            // The frame rate comes from the whole stretch, not from the single frame times: 300
            // frames in 5 s print as 60.0 fps.
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            var processorMilliseconds = (Process.GetCurrentProcess().TotalProcessorTime - processorStarted).TotalMilliseconds / TimedFrames;
            // Phases are cleared and switched on only now, so that waiting for the GL cannot slow
            // the timed frames above.
            window.Phases.Reset();
            window.Phases.Enabled = true;
            for (var i = 0; i < PhaseFrames; i++, frame++)
                window.RunFrame(runtime, 1f / 60f, () => false, PlaceCamera);
            window.Phases.Enabled = false;

            // The percentile is read by position and needs ascending order: index 297 of 300, with
            // two slower frames after it.
            Array.Sort(milliseconds);
            var stats = window.LastFrameStats;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"    {label}{(window.Multisampled ? " (4x multisampling)" : "")}: {TimedFrames / seconds:F1} fps, 99th percentile {milliseconds[(int)(TimedFrames * 0.99)]:F1} ms, " +
                $"processor {processorMilliseconds:F0} ms a frame; {stats.Renderers} renderers, {stats.ShadowCasters} shadow casters, " +
                $"{stats.DrawCalls} draw calls, {stats.Triangles} triangles; {Shares(window.Phases)}"));
        }
        finally
        {
            // Runs after the using declarations in the try have released the preferences and the
            // window.
            dataFolder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Turns each phase's time into its part of the sum: 6 ms out of 8 ms gives 75%. The tiny lower
    /// bound on the divisor makes an all-zero clock print 0% instead of dividing by zero.
    /// </summary>
    private static string Shares(RenderPhaseClock phases)
    {
        var total = 0.0;
        foreach (var phase in Enum.GetValues<RenderPhase>())
            total += phases.Milliseconds(phase);
        return string.Join(", ", Enum.GetValues<RenderPhase>().Select(phase =>
            string.Create(CultureInfo.InvariantCulture, $"{phase} {100 * phases.Milliseconds(phase) / Math.Max(total, 1e-9):F0}%")));
    }

    /// <summary>A swing around the spot the scene's camera looked at when the path began, the same in every run.</summary>
    private sealed class CameraPath
    {
        private readonly Camera _camera;
        private readonly Vector3 _pivot;
        private readonly float _startYaw;

        public CameraPath(Camera camera)
        {
            _camera = camera;
            var transform = camera.Transform;
            var forward = transform.Forward;
            // The view direction is flattened to the ground. A camera looking straight down would
            // leave a zero vector, which normalizes to NaN; the small push along Z turns that case
            // into +Z.
            var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-4f));
            // The pivot lies at height 0, PathRadius ahead of the camera.
            _pivot = new Vector3(transform.Position.X, 0f, transform.Position.Z) + flat * PathRadius;
            // The angle is measured from +Z towards +X, matching the sine and cosine that Place
            // uses to turn it back into a direction.
            _startYaw = MathF.Atan2(flat.X, flat.Z);
        }

        public void Place(int frame, int frames)
        {
            // One sine period over the path: the swing starts at 0, reaches +70 degrees after a
            // quarter, passes 0 at half way and reaches -70 at three quarters.
            var swing = MathF.Sin(2f * MathF.PI * frame / frames) * PathSwingDegrees * MathF.PI / 180f;
            var yaw = _startYaw + swing;
            var direction = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            // At yaw 0 the camera stands at the pivot plus (0, 4.5, -9) and looks at a point 1
            // above the pivot, along (0, -3.5, 9). The horizontal distance stays at PathRadius, so
            // the look direction is never zero.
            var position = _pivot - direction * PathRadius + new Vector3(0f, PathHeight, 0f);
            _camera.Transform.SetPositionAndRotation(position, Rotations.LookRotation(_pivot + new Vector3(0f, 1f, 0f) - position));
        }
    }
}
