/*
 * Queues callbacks posted from any thread and runs them on the thread that calls Pump. Post fills
 * one queue under the lock; Pump swaps it with the drained one and runs the callbacks. Work posted
 * by those callbacks lands in the other queue and is picked up by the next round.
 */
using Engine.Diagnostics;

namespace Engine.Async;

/// <summary>
/// Runs posted continuations on the main thread when the frame loop pumps it, so that awaiting
/// code always resumes inside the frame.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    /// <summary>
    /// Bounds one pump, since callbacks that keep posting would otherwise hold the frame forever;
    /// what is left waits for the next call.
    /// </summary>
    private const int MaxRoundsPerPump = 64;
    private readonly object _gate = new();
    /// <summary>
    /// Taken from the constructing thread, so Send runs callbacks only there.
    /// </summary>
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _running = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate)
            _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId)
            d(state);
        else
            throw new InvalidOperationException("Send from another thread is not supported; the game runs on one thread.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs everything posted so far, including continuations those runs post.</summary>
    public void Pump()
    {
        for (var round = 0; round < MaxRoundsPerPump; round++)
        {
            lock (_gate)
            {
                if (_queue.Count == 0)
                    return;
                (_queue, _running) = (_running, _queue);
            }

            // Runs outside the lock, so other threads can post meanwhile.
            while (_running.Count > 0)
            {
                var (callback, state) = _running.Dequeue();
                try
                {
                    callback(state);
                }
                catch (Exception error)
                {
                    // Caught per callback, so one failure does not drop the rest.
                    Log.Exception(error, "Unhandled error in an asynchronous task");
                }
            }
        }
    }
}
