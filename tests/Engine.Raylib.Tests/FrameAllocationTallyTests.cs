/*
 * Feeds FrameAllocationTally running totals of allocated bytes, not amounts per frame, and checks
 * the figures it derives from their differences. The first total is a baseline and is not counted
 * as a frame.
 */
namespace Engine.Raylib.Tests;

public class FrameAllocationTallyTests
{
    [Fact]
    public void AOneOffBurstShowsAsOneAllocatingFrameBesideTheAverage()
    {
        var tally = new FrameAllocationTally();
        long allocated = 5_000;
        tally.EndFrame(allocated);
        // Frames 2 to 101 give 100 differences: 100 bytes at frames 25, 50, 75 and 100, and
        // 8,000,000 at frame 40. That is 8,000,400 bytes in five frames, or 80,004 on average. The
        // largest is frame 40 because numbering includes the baseline call.
        for (var frame = 2; frame <= 101; frame++)
        {
            if (frame == 40)
                allocated += 8_000_000;
            else if (frame % 25 == 0)
                allocated += 100;
            tally.EndFrame(allocated);
        }

        Assert.Equal(100, tally.Frames);
        Assert.Equal(8_000_400, tally.TotalBytes);
        Assert.Equal(80_004, tally.PerFrame);
        Assert.Equal(5, tally.AllocatingFrames);
        Assert.Equal(8_000_000, tally.LargestBytes);
        Assert.Equal(40, tally.LargestFrame);
    }

    [Fact]
    public void TheFirstFrameOnlySetsTheBaseline()
    {
        var tally = new FrameAllocationTally();

        tally.EndFrame(1_000_000);
        Assert.Equal(0, tally.Frames);
        Assert.Equal(0, tally.PerFrame);

        tally.EndFrame(1_000_000);
        Assert.Equal(1, tally.Frames);
        Assert.Equal(0, tally.TotalBytes);
        Assert.Equal(0, tally.AllocatingFrames);
        Assert.Equal(0, tally.LargestFrame);
    }
}
