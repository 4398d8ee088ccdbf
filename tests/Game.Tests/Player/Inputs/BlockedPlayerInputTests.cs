/*
 * Checks the wrapper that silences player input while a gameplay block is held. It sits between a
 * scripted source, which counts how often it is asked, and a blocker whose Block call returns a
 * handle; disposing the handle lets input through again.
 */
using System.Numerics;
using Game.Infrastructure.Services.InputService;
using Game.Player.Inputs;
using Game.Tests.Player.Support;

namespace Game.Tests.Player.Inputs;

public class BlockedPlayerInputTests
{
    [Fact]
    public void WhileBlockedItReportsNothingWithoutAskingTheSourceAndAfterwardsPassesTheSourceThrough()
    {
        var source = new ScriptedPlayerInput { Movement = new Vector2(0.5f, -1f), FireHeld = true };
        source.PressJump();
        var blocker = new GameplayInputBlocker();
        var input = new BlockedPlayerInput(source, blocker);
        var block = blocker.Block();

        Assert.Equal(Vector2.Zero, input.GetMovementInput());
        Assert.False(input.IsJumpPressed());
        Assert.False(input.IsFireHeld());
        // Zero queries means that the block is checked before the source, so the jump pressed
        // earlier is still waiting when the block ends.
        Assert.Equal(0, source.Queries);

        block.Dispose();
        Assert.Equal(new Vector2(0.5f, -1f), input.GetMovementInput());
        Assert.True(input.IsJumpPressed());
        Assert.True(input.IsFireHeld());
    }

    [Fact]
    public void WithoutASourceItIsNeutralAndWithoutABlockerItIsNeverBlocked()
    {
        // Both constructor arguments may be null: a missing source reads as no input, a missing
        // blocker as not blocked.
        var empty = new BlockedPlayerInput(null, new GameplayInputBlocker());
        var unblockable = new BlockedPlayerInput(new ScriptedPlayerInput { FireHeld = true }, null);

        Assert.Equal(Vector2.Zero, empty.GetMovementInput());
        Assert.False(empty.IsJumpPressed());
        Assert.False(empty.IsFireHeld());
        Assert.True(unblockable.IsFireHeld());
    }
}
