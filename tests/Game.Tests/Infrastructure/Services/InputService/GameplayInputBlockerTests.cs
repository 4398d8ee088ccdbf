/*
 * Checks the counter behind input blocking: input stays blocked while at least one block is open,
 * and each block can be given back once.
 */
using Game.Infrastructure.Services.InputService;

namespace Game.Tests.Infrastructure.Services.InputService;

public class GameplayInputBlockerTests
{
    [Fact]
    public void EachBlockIsReleasedOnceHoweverOftenItIsDisposed()
    {
        var blocker = new GameplayInputBlocker();
        var first = blocker.Block();
        var second = blocker.Block();

        first.Dispose();
        // A second dispose must not count again, or it would cancel the block that the other
        // holder still has.
        first.Dispose();
        Assert.True(blocker.IsBlocked);

        second.Dispose();
        Assert.False(blocker.IsBlocked);
    }

    [Fact]
    public void ReleaseNeverTakesTheCountBelowZero()
    {
        var blocker = new GameplayInputBlocker();

        // If this took the count to -1, the next block would only bring it back to 0 and input
        // would stay open.
        blocker.Release();
        var block = blocker.Block();
        Assert.True(blocker.IsBlocked);

        blocker.Release();
        // The count is already zero after the direct release, so disposing the block must leave it
        // there.
        block.Dispose();
        Assert.False(blocker.IsBlocked);
        blocker.Block();
        Assert.True(blocker.IsBlocked);
    }
}
