using Engine.Timing;

namespace Engine.Async;

/// <summary>
/// Completes the waits of asynchronous game code: next frame, end of frame, scaled and unscaled
/// delays and conditions. Each wait is a task completed on the main thread; cancelling its token
/// cancels the task.
/// </summary>
public sealed class FrameScheduler
{
    private readonly TimeState _time;
    private List<Wait> _waits = new();
    private List<Wait> _keep = new();
    private List<TaskCompletionSource> _endOfFrame = new();
    private List<TaskCompletionSource> _endOfFrameRunning = new();

    public FrameScheduler(TimeState time)
    {
        _time = time;
    }

    public int PendingCount => _waits.Count + _endOfFrame.Count;

    public Task NextFrame(CancellationToken cancellationToken = default) =>
        Add(new Wait(WaitKind.NextFrame, 0f, null, _time.FrameCount), cancellationToken);

    public Task Delay(float seconds, CancellationToken cancellationToken = default) =>
        Add(new Wait(WaitKind.Scaled, _time.Time + seconds, null, _time.FrameCount), cancellationToken);

    public Task DelayUnscaled(float seconds, CancellationToken cancellationToken = default) =>
        Add(new Wait(WaitKind.Unscaled, _time.UnscaledTime + seconds, null, _time.FrameCount), cancellationToken);

    public Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default) =>
        Add(new Wait(WaitKind.Condition, 0f, condition, _time.FrameCount), cancellationToken);

    public Task EndOfFrame(CancellationToken cancellationToken = default)
    {
        var source = new TaskCompletionSource();
        if (cancellationToken.IsCancellationRequested)
        {
            source.SetCanceled(cancellationToken);
            return source.Task;
        }

        if (cancellationToken.CanBeCanceled)
            cancellationToken.Register(() => source.TrySetCanceled(cancellationToken));
        _endOfFrame.Add(source);
        return source.Task;
    }

    /// <summary>Completes the waits that are due this frame.</summary>
    internal void Advance()
    {
        (_waits, _keep) = (_keep, _waits);
        _waits.Clear();
        foreach (var wait in _keep)
        {
            if (wait.Source.Task.IsCompleted)
                continue;
            if (IsDue(wait))
                wait.Source.TrySetResult();
            else
                _waits.Add(wait);
        }

        _keep.Clear();
    }

    internal void CompleteEndOfFrame()
    {
        (_endOfFrame, _endOfFrameRunning) = (_endOfFrameRunning, _endOfFrame);
        foreach (var source in _endOfFrameRunning)
            source.TrySetResult();
        _endOfFrameRunning.Clear();
    }

    private bool IsDue(Wait wait) => wait.Kind switch
    {
        WaitKind.NextFrame => _time.FrameCount > wait.Frame,
        WaitKind.Scaled => _time.Time >= wait.Until && _time.FrameCount > wait.Frame,
        WaitKind.Unscaled => _time.UnscaledTime >= wait.Until && _time.FrameCount > wait.Frame,
        _ => wait.Condition!(),
    };

    private Task Add(Wait wait, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            wait.Source.SetCanceled(cancellationToken);
            return wait.Source.Task;
        }

        if (cancellationToken.CanBeCanceled)
        {
            var source = wait.Source;
            cancellationToken.Register(() => source.TrySetCanceled(cancellationToken));
        }

        _waits.Add(wait);
        return wait.Source.Task;
    }

    private enum WaitKind
    {
        NextFrame,
        Scaled,
        Unscaled,
        Condition,
    }

    private sealed class Wait
    {
        public Wait(WaitKind kind, float until, Func<bool>? condition, int frame)
        {
            Kind = kind;
            Until = until;
            Condition = condition;
            Frame = frame;
        }

        public WaitKind Kind { get; }

        public float Until { get; }

        public Func<bool>? Condition { get; }

        public int Frame { get; }

        public TaskCompletionSource Source { get; } = new();
    }
}
