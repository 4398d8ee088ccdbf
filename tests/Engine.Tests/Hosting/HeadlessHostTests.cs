/*
 * Tests the host that runs a game without a window: frame and time limits, stop requests, and
 * picture requests it cannot serve. Each case creates a runtime, hooks a component or the Updated
 * event into it, and lets Run block until the host ends the loop. Results are then read from the
 * host, the runtime and the static screen, log and capture state.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>
    /// Time converts at 60 frames a second and the smaller limit wins: 10 s would be 600 frames, so
    /// 30 ends the run, while 1 s ends it at 60 before 500.
    /// </summary>
    [Theory]
    [InlineData(120, null, 120)]
    [InlineData(null, 2.5, 150)]
    [InlineData(30, 10.0, 30)]
    [InlineData(500, 1.0, 60)]
    public void RunsFixedSixtiethSecondFramesUntilTheFirstLimit(int? frames, double? seconds, int expectedFrames)
    {
        using var runtime = new Runtime();
        // A size unlike the expected one shows that the run itself sets 1280 by 720.
        Screen.Width = 800;
        Screen.Height = 600;
        var counter = new GameObject("Counter").AddComponent<UpdateCounter>();
        using var host = new HeadlessHost(new HostOptions { MaxFrames = frames, MaxSeconds = seconds });

        host.Run(runtime);

        Assert.Equal(expectedFrames, host.FramesRun);
        Assert.Equal(expectedFrames, counter.Updates);
        Assert.Equal(expectedFrames / 60f, counter.TotalDeltaTime, 3);
        Assert.Equal(expectedFrames, runtime.Time.FrameCount);
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStopRequestFromTheHostOrTheGameEndsAnUnlimitedRunAfterThatFrame(bool fromGame)
    {
        using var runtime = new Runtime();
        // No limits are given, so only the request can end this run.
        using var host = new HeadlessHost(new HostOptions());
        runtime.Updated += () =>
        {
            // The count already includes the current frame here, and that frame is completed, so
            // FramesRun is 10 too.
            if (runtime.Time.FrameCount != 10)
                return;
            if (fromGame)
                runtime.Quit();
            else
                host.RequestStop();
        };

        host.Run(runtime);

        Assert.Equal(10, host.FramesRun);
    }

    [Fact]
    public void PicturesAskedForWithoutAWindowAreDroppedWithOneWarning()
    {
        using var runtime = new Runtime();
        using var host = new HeadlessHost(new HostOptions { MaxFrames = 5 });
        var warnings = new List<string>();
        void Record(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
                warnings.Add(message);
        }

        // Five frames make five requests; the single warning must name the first.
        runtime.Updated += () => ScreenCaptureRequests.Request($"frame-{runtime.Time.FrameCount}.png");
        Log.MessageLogged += Record;
        try
        {
            host.Run(runtime);
        }
        finally
        {
            // The log event is static, so the handler is removed even if the run throws; otherwise
            // it would keep receiving messages from other tests.
            Log.MessageLogged -= Record;
        }

        Assert.Equal(0, ScreenCaptureRequests.Count);
        Assert.Contains("frame-1.png", Assert.Single(warnings));
    }
}
