using Engine.Core;

namespace Engine.Async;

/// <summary>Waits for game code on the current runtime's frame loop.</summary>
public static class Awaitable
{
    private static FrameScheduler Scheduler => Runtime.Current?.Scheduler ?? throw new InvalidOperationException("No runtime is running.");

    public static Task NextFrame(CancellationToken cancellationToken = default) => Scheduler.NextFrame(cancellationToken);

    public static Task EndOfFrame(CancellationToken cancellationToken = default) => Scheduler.EndOfFrame(cancellationToken);

    /// <summary>Waits for scaled game time: a time scale of 0 holds it.</summary>
    public static Task WaitForSeconds(float seconds, CancellationToken cancellationToken = default) =>
        Scheduler.Delay(seconds, cancellationToken);

    public static Task WaitForSecondsRealtime(float seconds, CancellationToken cancellationToken = default) =>
        Scheduler.DelayUnscaled(seconds, cancellationToken);

    public static Task WaitUntil(Func<bool> condition, CancellationToken cancellationToken = default) =>
        Scheduler.WaitUntil(condition, cancellationToken);
}
