using Engine.Timing;

namespace Engine.Async;

/// <summary>
/// Completes the waits of asynchronous game code: next frame, end of frame, scaled and unscaled
/// delays and conditions. A wait started in one frame completes in a later one (end-of-frame waits
/// excepted: they complete once the current frame is drawn). Awaiting code always resumes through
/// the main-thread context, with the frame's other continuations; cancelling a wait's token
/// cancels its task, and a finished wait lets go of its token.
/// </summary>
public sealed class FrameScheduler
{
    private readonly TimeState _time;
    private List<Wait> _waits = new();
    private List<Wait> _checking = new();
    private List<Wait> _endOfFrame = new();
    private List<Wait> _endOfFrameRunning = new();

    public FrameScheduler(TimeState time)
    {
        _time = time;
    }

    public int PendingCount => _waits.Count + _endOfFrame.Count;

    public Task NextFrame(CancellationToken cancellationToken = default) =>
        Add(_waits, new Wait(WaitKind.NextFrame, 0f, null, _time.FrameCount), cancellationToken);

    public Task Delay(float seconds, CancellationToken cancellationToken = default) =>
        Add(_waits, new Wait(WaitKind.Scaled, _time.Time + seconds, null, _time.FrameCount), cancellationToken);

    public Task DelayUnscaled(float seconds, CancellationToken cancellationToken = default) =>
        Add(_waits, new Wait(WaitKind.Unscaled, _time.UnscaledTime + seconds, null, _time.FrameCount), cancellationToken);

    /// <summary>Checks the condition once a frame, from the next frame on; a condition that throws faults the wait.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default) =>
        Add(_waits, new Wait(WaitKind.Condition, 0f, condition, _time.FrameCount), cancellationToken);

    public Task EndOfFrame(CancellationToken cancellationToken = default) =>
        Add(_endOfFrame, new Wait(WaitKind.EndOfFrame, 0f, null, _time.FrameCount), cancellationToken);

    /// <summary>Completes the waits that are due this frame.</summary>
    internal void Advance()
    {
        (_waits, _checking) = (_checking, _waits);
        foreach (var wait in _checking)
        {
            if (wait.IsFinished)
                continue;
            bool due;
            try
            {
                due = IsDue(wait);
            }
            catch (Exception error)
            {
                wait.Fail(error);
                continue;
            }

            if (due)
                wait.Complete();
            else
                _waits.Add(wait);
        }

        _checking.Clear();
    }

    internal void CompleteEndOfFrame()
    {
        (_endOfFrame, _endOfFrameRunning) = (_endOfFrameRunning, _endOfFrame);
        foreach (var wait in _endOfFrameRunning)
            wait.Complete();
        _endOfFrameRunning.Clear();
    }

    private bool IsDue(Wait wait) => _time.FrameCount > wait.Frame && wait.Kind switch
    {
        WaitKind.Scaled => _time.Time >= wait.Until,
        WaitKind.Unscaled => _time.UnscaledTime >= wait.Until,
        WaitKind.Condition => wait.Condition!(),
        _ => true,
    };

    private static Task Add(List<Wait> list, Wait wait, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
        {
            wait.Cancel(cancellationToken);
            return wait.Task;
        }

        wait.Watch(cancellationToken);
        list.Add(wait);
        return wait.Task;
    }

    private enum WaitKind
    {
        NextFrame,
        EndOfFrame,
        Scaled,
        Unscaled,
        Condition,
    }

    private sealed class Wait
    {
        private readonly TaskCompletionSource _source = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private CancellationTokenRegistration _registration;
        private CancellationToken _token;

        public Wait(WaitKind kind, double until, Func<bool>? condition, int frame)
        {
            Kind = kind;
            Until = until;
            Condition = condition;
            Frame = frame;
        }

        public WaitKind Kind { get; }

        public double Until { get; }

        public Func<bool>? Condition { get; }

        public int Frame { get; }

        public Task Task => _source.Task;

        public bool IsFinished => _source.Task.IsCompleted;

        public void Watch(CancellationToken token)
        {
            if (!token.CanBeCanceled)
                return;
            _token = token;
            _registration = token.Register(static state => ((Wait)state!).Cancel(), this);
        }

        public void Complete()
        {
            _registration.Dispose();
            _source.TrySetResult();
        }

        public void Fail(Exception error)
        {
            _registration.Dispose();
            _source.TrySetException(error);
        }

        public void Cancel(CancellationToken token) => _source.TrySetCanceled(token);

        private void Cancel() => _source.TrySetCanceled(_token);
    }
}
