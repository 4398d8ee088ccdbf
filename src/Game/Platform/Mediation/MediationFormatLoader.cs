using Engine.Async;
using Engine.Diagnostics;

namespace Game.Platform.Mediation;

/// <summary>
/// The load state of one format: a load request makes it ready after the configured real-time
/// delay (or never, when the format is set to fail loading); showing a full-screen advertisement
/// uses the loaded one up.
/// </summary>
internal sealed class MediationFormatLoader : IDisposable
{
    private readonly AdFormat _format;
    private readonly MediationSettings _settings;
    private readonly Action? _onReady;
    private CancellationTokenSource? _loading;
    private bool _noFillReported;

    public MediationFormatLoader(AdFormat format, MediationSettings settings, Action? onReady = null)
    {
        _format = format;
        _settings = settings;
        _onReady = onReady;
    }

    public bool IsReady { get; private set; }

    public void Load()
    {
        if (IsReady || _loading != null)
            return;
        if (_settings.FailToLoad.HasFlag(_format))
        {
            if (!_noFillReported)
                Log.Info($"Local mediation: no {_format} advertisement is available.");
            _noFillReported = true;
            return;
        }

        _loading = new CancellationTokenSource();
        _ = LoadAsync(_loading);
    }

    /// <summary>Takes the loaded advertisement for a show; false when none was ready.</summary>
    public bool TryTake()
    {
        if (!IsReady)
            return false;
        IsReady = false;
        return true;
    }

    public void Dispose()
    {
        IsReady = false;
        _loading?.Cancel();
        _loading?.Dispose();
        _loading = null;
    }

    private async Task LoadAsync(CancellationTokenSource loading)
    {
        try
        {
            await Awaitable.WaitForSecondsRealtime(_settings.LoadDelaySeconds, loading.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        _loading = null;
        loading.Dispose();
        IsReady = true;
        _onReady?.Invoke();
    }
}
