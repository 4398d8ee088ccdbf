namespace Game.Infrastructure.Services.InputService;

/// <summary>
/// Counts the open reasons to silence gameplay input (for example an open shop). Each
/// <see cref="Block"/> returns a token whose first disposal releases it; the count never goes below 0.
/// </summary>
public sealed class GameplayInputBlocker
{
    private int _blockCount;

    public bool IsBlocked => _blockCount > 0;

    public GameplayInputBlock Block()
    {
        _blockCount++;
        return new GameplayInputBlock(this);
    }

    public void Release()
    {
        if (_blockCount > 0)
            _blockCount--;
    }
}
