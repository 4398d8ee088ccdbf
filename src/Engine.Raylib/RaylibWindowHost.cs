using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: a resizable window (1280x720 unless asked otherwise) with vsync, F11 for
/// full screen, and 4x multisampling when the quality level asks for it (otherwise the scene goes
/// through the edge filter). Multisampling is fixed when the window opens, so a first start, which
/// knows no level yet, opens without it, reads the renderer and reopens if the renderer's level
/// wants it. Each frame it reads the devices into the runtime's input, sizes the screen, steps the
/// runtime by the real frame time (at most 0.1 s), draws the scene, the world passes and the overlay passes, and ends
/// the frame. It stops at the run limits, on <see cref="RequestStop"/>, or when the window is
/// closed; either way the frame drawn last is the one saved as the screenshot.
/// </summary>
public sealed class RaylibWindowHost : IGameHost
{
    public const string Title = "Wave Survival";
    public const int InitialWidth = 1280;
    public const int InitialHeight = 720;
    private const float MaxFrameTime = 0.1f;
    private const float BaseDpi = 96f;

    private readonly HostOptions _options;
    private readonly WorldPasses _worldPasses = new();
    private readonly List<IOverlayPass> _overlays = new();
    private readonly DeviceInput _input;
    private readonly AudioOutput _audio;
    private readonly SceneRenderer _renderer;
    private readonly RenderPhaseClock _phases = new();
    private EdgeFilter? _edgeFilter;
    private volatile bool _stopRequested;
    private bool _disposed;

    /// <summary>
    /// Opens the window for the quality level (none: the renderer's own) and the audio device;
    /// the graphics context is current from here on.
    /// </summary>
    public RaylibWindowHost(HostOptions options, QualityLevel? quality)
    {
        _options = options;
        NativeHeapTuning.KeepFreedMemory();
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        var multisampled = quality is { } level && UsesMultisampling(level);
        OpenWindow(multisampled);
        RendererName = GlNative.RendererName() ?? "unknown";
        RendererQuality = QualityLevels.ForRenderer(RendererName);
        if (quality == null && UsesMultisampling(RendererQuality))
        {
            RaylibApi.CloseWindow();
            OpenWindow(true);
            multisampled = true;
        }

        Multisampled = multisampled;
        Log.Info($"Renderer: {RendererName} (suggests {QualityLevels.Name(RendererQuality)} quality){(multisampled ? ", 4x multisampling" : "")}.");
        RaylibApi.SetExitKey(KeyboardKey.Null);
        RaylibApi.SetWindowMinSize(320, 240);
        _input = new DeviceInput(options.Mobile);
        _audio = AudioOutput.Open();
        _renderer = new SceneRenderer { Phases = _phases };
        Screen.FullScreen = false;
    }

    public bool AudioAvailable => _audio.Available;

    /// <summary>The OpenGL renderer's name, e.g. "llvmpipe (LLVM 19.1.7, 256 bits)".</summary>
    public string RendererName { get; }

    /// <summary>The level a first start picks on this renderer: low on a software rasterizer, high otherwise.</summary>
    public QualityLevel RendererQuality { get; }

    /// <summary>Whether the window was opened with 4x multisampling.</summary>
    public bool Multisampled { get; }

    /// <summary>Per-phase frame times for benchmarks; off (and free) unless enabled.</summary>
    public RenderPhaseClock Phases => _phases;

    public RenderStats LastFrameStats => _renderer.LastFrame;

    /// <summary>Adds a pass drawn into the 3D scene every frame, after the scene and before every overlay pass.</summary>
    public void AddWorldPass(IWorldPass pass) => _worldPasses.Add(pass);

    /// <summary>Adds a pass drawn over the scene every frame, after the world passes and the overlay passes added before it.</summary>
    public void AddOverlayPass(IOverlayPass pass) => _overlays.Add(pass);

    public void Run(Runtime runtime)
    {
        var clock = Stopwatch.StartNew();
        var previous = 0.0;
        var frames = 0;
        var allocations = new FrameAllocationTally();
        var last = false;
        _audio.Attach(runtime.Audio);
        while (!last)
        {
            var now = clock.Elapsed.TotalSeconds;
            var frameTime = frames == 0 ? 1f / 60f : (float)Math.Min(now - previous, MaxFrameTime);
            previous = now;
            frames++;
            last = RunFrame(runtime, frameTime, () => _options.LimitReached(frames, clock.Elapsed.TotalSeconds), null);
            allocations.EndFrame(GC.GetAllocatedBytesForCurrentThread());
        }

        var seconds = clock.Elapsed.TotalSeconds;
        var stats = _renderer.LastFrame;
        Log.Info($"Window run: {frames} frames in {seconds:F2} s ({(seconds > 0 ? frames / seconds : 0):F1} frames per second); " +
                 $"last frame drew {stats.Renderers} renderers in {stats.DrawCalls} draw calls, {stats.ShadowCasters} shadow casters; " +
                 $"{allocations.PerFrame} bytes allocated per frame after the first " +
                 $"({allocations.TotalBytes} bytes in {allocations.AllocatingFrames} of {allocations.Frames} frames, " +
                 $"the most {allocations.LargestBytes} in frame {allocations.LargestFrame}).");
    }

    /// <summary>
    /// One frame: input, the runtime stepped by the frame time, then <paramref name="beforeDraw"/>
    /// (a benchmark places its camera there) and the drawing. True when this was the last frame:
    /// a stop was asked for, the window closed or <paramref name="limitReached"/> answered true.
    /// </summary>
    public bool RunFrame(Runtime runtime, float frameTime, Func<bool> limitReached, Action? beforeDraw)
    {
        _phases.BeginFrame();
        var width = RaylibApi.GetRenderWidth();
        var height = RaylibApi.GetRenderHeight();
        _input.Read(runtime.Input, width, height);
        ApplyFullScreen();
        Screen.Width = width;
        Screen.Height = height;
        Screen.Dpi = BaseDpi * RaylibApi.GetWindowScaleDPI().X;

        runtime.Step(frameTime);
        beforeDraw?.Invoke();
        var last = _stopRequested || runtime.IsQuitRequested || RaylibApi.WindowShouldClose() || limitReached();
        _phases.Mark(RenderPhase.Simulation);

        RaylibApi.BeginDrawing();
        var edgeFilter = EdgeFilterFor(runtime.Quality);
        var sceneWidth = width;
        var sceneHeight = height;
        if (edgeFilter != null)
        {
            sceneWidth = Math.Max(1, (int)MathF.Round(width * Math.Clamp(runtime.Quality.RenderScale, 0.25f, 1f)));
            sceneHeight = Math.Max(1, (int)MathF.Round(height * Math.Clamp(runtime.Quality.RenderScale, 0.25f, 1f)));
            edgeFilter.Begin(sceneWidth, sceneHeight);
        }

        _renderer.Render(runtime, sceneWidth, sceneHeight, _worldPasses);
        edgeFilter?.End(width, height, runtime.Quality.AntiAliasing == AntiAliasing.QuickEdgeFilter);
        _phases.Mark(RenderPhase.EdgeFilter);
        foreach (var overlay in _overlays)
            overlay.Draw(runtime);
        while (ScreenCaptureRequests.TryTake(out var requested))
            ScreenCapture.SavePng(requested);
        if (last && _options.ScreenshotPath != null)
            ScreenCapture.SavePng(_options.ScreenshotPath);
        _phases.Mark(RenderPhase.Interface);
        RaylibApi.EndDrawing();
        _phases.Mark(RenderPhase.Present);
        runtime.EndFrame();
        return last;
    }

    public void RequestStop() => _stopRequested = true;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _worldPasses.Dispose();
        foreach (var overlay in _overlays)
            (overlay as IDisposable)?.Dispose();
        _renderer.Dispose();
        _edgeFilter?.Dispose();
        _audio.Dispose();
        RaylibApi.CloseWindow();
    }

    private static bool UsesMultisampling(QualityLevel level)
    {
        var state = new QualityState();
        state.Apply(level);
        return state.AntiAliasing == AntiAliasing.Multisample;
    }

    private void OpenWindow(bool multisampled)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        RaylibApi.SetConfigFlags(multisampled ? flags | ConfigFlags.Msaa4xHint : flags);
        var (width, height) = _options.WindowSize ?? (InitialWidth, InitialHeight);
        RaylibApi.InitWindow(width, height, Title);
        if (!RaylibApi.IsWindowReady())
            throw new InvalidOperationException("The game window could not be opened.");
    }

    /// <summary>
    /// The edge filter when the level asks for it (it also scales a reduced-resolution scene up); a window opened without multisampling also
    /// uses it for a level that would multisample, until the next start opens the window anew.
    /// </summary>
    private EdgeFilter? EdgeFilterFor(QualityState quality)
    {
        if (quality.AntiAliasing == AntiAliasing.Multisample && Multisampled)
            return null;
        return _edgeFilter ??= new EdgeFilter();
    }

    /// <summary>F11 flips full screen; the game may also set <see cref="Screen.FullScreen"/>. Either way the window follows.</summary>
    private void ApplyFullScreen()
    {
        if (_input.WasPressed(Key.F11))
            Screen.FullScreen = !Screen.FullScreen;
        var borderless = RaylibApi.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (Screen.FullScreen != borderless)
            RaylibApi.ToggleBorderlessWindowed();
    }
}
