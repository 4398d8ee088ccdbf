namespace Game.Infrastructure.Services.AdvertisementServices;

/// <summary>One pause of the game; the first disposal resumes it, later ones do nothing.</summary>
public sealed class AdvertisementGamePauseToken : IDisposable
{
    private readonly AdvertisementGamePause _pause;
    private bool _isDisposed;

    internal AdvertisementGamePauseToken(AdvertisementGamePause pause)
    {
        _pause = pause;
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _pause.Resume();
    }
}
