using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class TimeStateTests
{
    private const float FrameTime = 1f / 60f;
    private const int TenHoursOfFrames = 10 * 60 * 60 * 60;

    /// <summary>Ten hours of 1/60 s frames: the clock must still say ten hours, and each frame must still advance it by one frame.</summary>
    [Fact]
    public void TenHoursOfFramesAddUpToTenHoursAndTheLastFrameStillAdvancesByOneFrame()
    {
        var time = new TimeState();
        var before = 0d;
        var unscaledBefore = 0d;
        for (var frame = 0; frame < TenHoursOfFrames; frame++)
        {
            before = time.Time;
            unscaledBefore = time.UnscaledTime;
            time.BeginFrame(FrameTime);
        }

        Assert.Equal(TenHoursOfFrames * (double)FrameTime, time.Time, 1e-6);
        Assert.Equal(36000d, time.UnscaledTime, 1e-2);
        Assert.Equal(FrameTime, time.Time - before, 1e-9);
        Assert.Equal(FrameTime, time.UnscaledTime - unscaledBefore, 1e-9);
    }
}
