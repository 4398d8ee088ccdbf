using System.Diagnostics;
using Engine.Core;
using Engine.Rendering;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Rendering;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The desktop window: a resizable window (1280x720 unless asked otherwise) with vsync and 4x multisampling, F11 for full
/// screen. Each frame it reads the devices into the runtime's input, sizes the screen, steps the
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
    private volatile bool _stopRequested;
    private bool _disposed;

    /// <summary>Opens the window and the audio device; the graphics context is current from here on.</summary>
    public RaylibWindowHost(HostOptions options)
    {
        _options = options;
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibApi.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        var (width, height) = options.WindowSize ?? (InitialWidth, InitialHeight);
        RaylibApi.InitWindow(width, height, Title);
        if (!RaylibApi.IsWindowReady())
            throw new InvalidOperationException("The game window could not be opened.");
        RaylibApi.SetExitKey(KeyboardKey.Null);
        RaylibApi.SetWindowMinSize(320, 240);
        _input = new DeviceInput(options.Mobile);
        _audio = AudioOutput.Open();
        _renderer = new SceneRenderer();
        Screen.FullScreen = false;
    }

    public bool AudioAvailable => _audio.Available;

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
        while (!last)
        {
            var now = clock.Elapsed.TotalSeconds;
            var frameTime = frames == 0 ? 1f / 60f : (float)Math.Min(now - previous, MaxFrameTime);
            previous = now;

            var width = RaylibApi.GetRenderWidth();
            var height = RaylibApi.GetRenderHeight();
            _input.Read(runtime.Input, width, height);
            ApplyFullScreen();
            Screen.Width = width;
            Screen.Height = height;
            Screen.Dpi = BaseDpi * RaylibApi.GetWindowScaleDPI().X;

            runtime.Step(frameTime);
            frames++;
            last = _stopRequested || runtime.IsQuitRequested || RaylibApi.WindowShouldClose() || _options.LimitReached(frames, clock.Elapsed.TotalSeconds);

            RaylibApi.BeginDrawing();
            _renderer.Render(runtime, width, height);
            _worldPasses.Draw(runtime, width, height);
            foreach (var overlay in _overlays)
                overlay.Draw(runtime);
            while (ScreenCaptureRequests.TryTake(out var requested))
                ScreenCapture.SavePng(requested);
            if (last && _options.ScreenshotPath != null)
                ScreenCapture.SavePng(_options.ScreenshotPath);
            RaylibApi.EndDrawing();
            runtime.EndFrame();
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
        _audio.Dispose();
        RaylibApi.CloseWindow();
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
