/*
 * Follows a SampleQueue of capacity 4 as float samples go in and 16-bit chunks of three come out,
 * with one short read and one overflow on the way.
 */
namespace Engine.Raylib.Tests;

public class SampleQueueTests
{
    [Fact]
    public void ChunksComeOutOldestFirstOnlyWhenFullAndAnOverflowDropsTheOldestSamples()
    {
        var queue = new SampleQueue(4);
        var chunk = new short[3];

        queue.Enqueue([0.5f, -2f]);
        Assert.False(queue.TryDequeue(chunk));
        Assert.Equal(2, queue.Count);

        // Five samples against a capacity of 4 push out the oldest, 0.5.
        queue.Enqueue([0f, 1f, 0.25f]);
        Assert.True(queue.TryDequeue(chunk));

        // The -2 is clamped to -1 before scaling.
        Assert.Equal(new short[] { -short.MaxValue, 0, short.MaxValue }, chunk);
        Assert.Equal(1, queue.Count);
        queue.Enqueue([0.5f, 0.5f]);
        Assert.True(queue.TryDequeue(chunk));
        Assert.Equal(new short[] { short.MaxValue / 4, short.MaxValue / 2, short.MaxValue / 2 }, chunk);
    }
}
