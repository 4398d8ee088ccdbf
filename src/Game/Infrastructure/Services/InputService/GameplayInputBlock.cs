namespace Game.Infrastructure.Services.InputService;

/// <summary>One block of gameplay input; disposing it the first time releases it, later disposals do nothing.</summary>
public sealed class GameplayInputBlock : IDisposable
{
    private readonly GameplayInputBlocker _blocker;
    private bool _isDisposed;

    internal GameplayInputBlock(GameplayInputBlocker blocker)
    {
        _blocker = blocker;
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _blocker.Release();
    }
}
