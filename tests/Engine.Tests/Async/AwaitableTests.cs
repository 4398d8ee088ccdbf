/*
 * Checks when and where code awaiting an Awaitable resumes: the frame, the phase and the thread.
 * Step plays one whole frame by hand, while the Runtime events hooked in the constructor move
 * _phase along, so Here can describe the moment of resumption. Flows begin through Start or from a
 * Probe callback and note what they see in locals; the test then runs frames and compares the
 * notes. The Task of such a flow is discarded, so a result has to reach the test through those
 * notes.
 */
using System.Runtime.CompilerServices;
using Engine.Async;
using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Async;

public sealed class AwaitableTests : RuntimeHarness
{
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private int _frame;
    private string _phase = "between frames";

    /// <summary>
    /// Updated fires when the component updates are over and LateUpdated comes after the awaited
    /// code has run, so whatever resumes between the two events sees "continuations".
    /// </summary>
    public AwaitableTests()
    {
        Runtime.Updated += () => _phase = "continuations";
        Runtime.LateUpdated += () => _phase = "late update";
    }

    /// <summary>Where awaiting code resumed: the frame, the phase and whether on the main thread.</summary>
    private string Here => $"frame {_frame}, {_phase}, {(Environment.CurrentManagedThreadId == _mainThread ? "main" : "other")} thread";

    /// <summary>
    /// The frame number goes up before Runtime.Step, so code run by this frame already sees its
    /// number. "drawing" covers Runtime.EndFrame, which is where end-of-frame waits resume.
    /// </summary>
    private void Step(float deltaTime = Sixtieth)
    {
        _frame++;
        _phase = "updates";
        Runtime.Step(deltaTime);
        _phase = "drawing";
        Runtime.EndFrame();
        _phase = "between frames";
    }

    private void Steps(int count, float deltaTime = Sixtieth)
    {
        for (var i = 0; i < count; i++)
            Step(deltaTime);
    }

    /// <summary>
    /// Runs the flow up to its first unfinished await before returning, with the main context in
    /// place so that the rest comes back to a frame. An exception the flow doesn't catch stays in
    /// the discarded Task and doesn't fail the test.
    /// </summary>
    private void Start(Func<Task> flow) => Runtime.RunOnMainContext(() => _ = flow());

    /// <summary>
    /// Whatever the starting point, the wait begins in frame 1 and has to end in frame 2. The
    /// "update" case is the sharp one: frame 1's continuation phase is still ahead when the wait
    /// starts, and must not complete it.
    /// </summary>
    [Theory]
    [InlineData("between frames")]
    [InlineData("update")]
    [InlineData("late update")]
    [InlineData("end of frame")]
    public void NextFrameResumesInTheFollowingFramesContinuationPhaseOnTheMainThread(string startedIn)
    {
        var resumed = new List<string>();
        async Task Flow()
        {
            resumed.Add($"started {_frame}");
            await Awaitable.NextFrame();
            resumed.Add(Here);
        }

        var host = new GameObject("host").AddComponent<Probe>();
        switch (startedIn)
        {
            case "update":
                host.OnUpdate = probe =>
                {
                    if (_frame == 1)
                        _ = Flow();
                };
                break;
            case "late update":
                host.OnLateUpdate = probe =>
                {
                    if (_frame == 1)
                        _ = Flow();
                };
                break;
            case "end of frame":
                // Waiting for the end of frame 1 first puts the start of Flow after that frame's
                // drawing, while _frame is still 1.
                Start(async () =>
                {
                    await Awaitable.EndOfFrame();
                    await Flow();
                });
                break;
            default:
                // One frame is played beforehand so that this case also starts with _frame at 1.
                Step();
                Start(Flow);
                break;
        }

        Steps(3);

        Assert.Equal(["started 1", "frame 2, continuations, main thread"], resumed);
    }

    /// <summary>
    /// The second wait starts while frame 2's end-of-frame waits are being resumed. It has to hold
    /// until frame 3 and not complete in the same round.
    /// </summary>
    [Fact]
    public void EndOfFrameResumesAfterDrawingInTheSameFrame()
    {
        var resumed = new List<string>();
        new GameObject("host").AddComponent<Probe>().OnUpdate = probe =>
        {
            if (_frame == 2)
                _ = Wait();
        };
        async Task Wait()
        {
            await Awaitable.EndOfFrame();
            resumed.Add(Here);
            await Awaitable.EndOfFrame();
            resumed.Add(Here);
        }

        Steps(4);

        Assert.Equal(["frame 2, drawing, main thread", "frame 3, drawing, main thread"], resumed);
    }

    /// <summary>
    /// A frame of 0.125 s adds 0.125 times the scale, and the wait needs 0.5 s: 4 frames at scale
    /// 1, 8 at 0.5 (0.0625 each), 2 at 2 (0.25 each). These fractions are exact in binary, so no
    /// rounding shifts the frame. The first frame after the start counts in full.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 8)]
    [InlineData(2f, 2)]
    public void WaitForSecondsCountsScaledTime(float timeScale, int frames)
    {
        Runtime.Time.TimeScale = timeScale;
        var resumedIn = 0;
        Start(async () =>
        {
            await Awaitable.WaitForSeconds(0.5f);
            resumedIn = _frame;
        });

        Steps(12, 0.125f);

        Assert.Equal(frames, resumedIn);
    }

    /// <summary>
    /// At scale 0 the realtime wait ends after 2 frames of 0.125 s, while the scaled one gains
    /// nothing in 10 frames. With the scale back at 1 it still needs its whole 0.25 s, so it ends 2
    /// frames later, in frame 12.
    /// </summary>
    [Fact]
    public void AZeroTimeScaleHoldsScaledWaitsWhileRealtimeWaitsRunOn()
    {
        Runtime.Time.TimeScale = 0f;
        var scaled = 0;
        var realtime = 0;
        Start(async () =>
        {
            await Awaitable.WaitForSeconds(0.25f);
            scaled = _frame;
        });
        Start(async () =>
        {
            await Awaitable.WaitForSecondsRealtime(0.25f);
            realtime = _frame;
        });

        Steps(10, 0.125f);
        Assert.Equal(0, scaled);
        Assert.Equal(2, realtime);

        Runtime.Time.TimeScale = 1f;
        Steps(2, 0.125f);
        Assert.Equal(12, scaled);
    }

    /// <summary>
    /// The wait starts in frame 1's update, yet the condition is first checked in frame 2. After it
    /// returns true in frame 3 it isn't called again, although two more frames run.
    /// </summary>
    [Fact]
    public void WaitUntilChecksOncePerFrameFromTheNextFrameOn()
    {
        var checks = new List<int>();
        var resumedIn = 0;
        new GameObject("host").AddComponent<Probe>().OnUpdate = probe =>
        {
            if (_frame == 1)
                _ = Wait();
        };
        async Task Wait()
        {
            await Awaitable.WaitUntil(() =>
            {
                checks.Add(_frame);
                return _frame >= 3;
            });
            resumedIn = _frame;
        }

        Steps(5);

        Assert.Equal([2, 3], checks);
        Assert.Equal(3, resumedIn);
    }

    /// <summary>
    /// The exception has to come out of the await in the flow that owns the condition, and the
    /// other flow must still resume. The outcomes are sorted because the order of the two flows
    /// isn't part of the rule.
    /// </summary>
    [Fact]
    public void AConditionThatThrowsFaultsOnlyItsOwnWait()
    {
        var outcome = new List<string>();
        Start(async () =>
        {
            try
            {
                await Awaitable.WaitUntil(() => throw new InvalidOperationException("bad condition"));
            }
            catch (InvalidOperationException error)
            {
                outcome.Add(error.Message);
            }
        });
        Start(async () =>
        {
            await Awaitable.NextFrame();
            outcome.Add("next frame");
        });

        Steps(2);

        Assert.Equal(["bad condition", "next frame"], outcome.Order());
    }

    /// <summary>
    /// Plain names and not tasks, so that each case makes its own wait through WaitOf, inside its
    /// own runtime and with its own token.
    /// </summary>
    public static TheoryData<string> WaitKinds => new() { "next frame", "end of frame", "seconds", "realtime", "until" };

    /// <summary>
    /// The 10 s waits and the false condition can't complete in the few short frames played here,
    /// so they end by cancellation alone. The first two kinds would complete by themselves if the
    /// cancellation came too late, which the tests would record as "completed". A name not listed
    /// falls to the WaitUntil arm.
    /// </summary>
    private static Task WaitOf(string kind, CancellationToken token) => kind switch
    {
        "next frame" => Awaitable.NextFrame(token),
        "end of frame" => Awaitable.EndOfFrame(token),
        "seconds" => Awaitable.WaitForSeconds(10f, token),
        "realtime" => Awaitable.WaitForSecondsRealtime(10f, token),
        _ => Awaitable.WaitUntil(() => false, token),
    };

    /// <summary>
    /// Cancel must not run the awaiting code inside the caller: "cancelled" is noted before the
    /// catch block runs. The flow then resumes in the continuation phase of that same frame, even
    /// for an end-of-frame wait, which would otherwise resume during drawing.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitKinds))]
    public void CancellingAWaitThrowsIntoTheAwaitingCodeDuringTheFrame(string kind)
    {
        using var cancel = new CancellationTokenSource();
        var outcome = new List<string>();
        var host = new GameObject("host").AddComponent<Probe>();
        host.OnUpdate = probe =>
        {
            if (_frame == 1)
            {
                _ = Wait();
                outcome.Add("cancelling");
                cancel.Cancel();
                outcome.Add("cancelled");
            }
        };
        async Task Wait()
        {
            try
            {
                await WaitOf(kind, cancel.Token);
                outcome.Add("completed");
            }
            catch (OperationCanceledException)
            {
                outcome.Add($"canceled in {Here}");
            }
        }

        Steps(3);

        Assert.Equal(["cancelling", "cancelled", "canceled in frame 1, continuations, main thread"], outcome);
    }

    /// <summary>
    /// With no frame running, Cancel leaves the flow suspended, hence the null check before Step.
    /// The next frame's continuation phase delivers the exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitKinds))]
    public void CancellingBetweenFramesResumesTheAwaitingCodeInTheNextFrame(string kind)
    {
        using var cancel = new CancellationTokenSource();
        string? outcome = null;
        Start(async () =>
        {
            try
            {
                await WaitOf(kind, cancel.Token);
                outcome = "completed";
            }
            catch (OperationCanceledException)
            {
                outcome = $"canceled in {Here}";
            }
        });

        cancel.Cancel();
        Assert.Null(outcome);
        Step();

        Assert.Equal("canceled in frame 1, continuations, main thread", outcome);
    }

    /// <summary>
    /// No frame is played: the returned task has to be canceled already when the call comes back.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitKinds))]
    public void AnAlreadyCancelledTokenCancelsTheWaitAtOnce(string kind)
    {
        var task = WaitOf(kind, new CancellationToken(canceled: true));
        Assert.True(task.IsCanceled);
    }

    /// <summary>
    /// A wait that registers with its token has to let go of it on completion, or a token living as
    /// long as the game would keep all its past waits in memory. The source stays in scope until
    /// the end of the test, so a leftover registration would show as a live reference.
    /// </summary>
    [Fact]
    public void WaitsWithALongLivedTokenDoNotPileUpOnIt()
    {
        using var lifetime = new CancellationTokenSource();
        var finished = StartWaits(lifetime.Token);
        Steps(3);

        // The first collection may leave objects waiting for their finalizers; once those have
        // run, the second can free what they held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(finished, weak => Assert.False(weak.IsAlive, "a completed wait is still held by its token"));
    }

    /// <summary>
    /// Kept out of line so that no temporary holding one of the tasks stays in the test's own stack
    /// frame, where it could keep the task alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> StartWaits(CancellationToken token)
    {
        var finished = new List<WeakReference>();
        Runtime.RunOnMainContext(() =>
        {
            finished.Add(new WeakReference(Awaitable.NextFrame(token)));
            finished.Add(new WeakReference(Awaitable.EndOfFrame(token)));
            finished.Add(new WeakReference(Awaitable.WaitForSeconds(0f, token)));
            finished.Add(new WeakReference(Awaitable.WaitUntil(() => true, token)));
        });
        return finished;
    }

    /// <summary>
    /// The signal says the pool work has run, and the short sleep gives its completion time to be
    /// handed back to the main context. Nothing may resume until Step runs a frame.
    /// </summary>
    [Fact]
    public void WorkAwaitedOnAnotherThreadResumesOnTheMainThreadInAFrame()
    {
        string? resumed = null;
        using var started = new ManualResetEventSlim();
        Start(async () =>
        {
            await Task.Run(() => started.Set());
            resumed = Here;
        });
        started.Wait();
        Thread.Sleep(20);
        Assert.Null(resumed);

        Step();

        Assert.Equal("frame 1, continuations, main thread", resumed);
    }

    /// <summary>
    /// The flow is passed to RunOnMainContext directly and not through Start, whose discarded Task
    /// would swallow the exception. Here it has to reach the runtime's error log.
    /// </summary>
    [Fact]
    public void AnExceptionInAnAsyncVoidFlowIsLoggedAndTheFrameCarriesOn()
    {
        var after = false;
        Runtime.RunOnMainContext(async () =>
        {
            await Awaitable.NextFrame();
            throw new InvalidOperationException("flow failed");
        });
        Runtime.LateUpdated += () => after = true;

        Steps(2);

        Assert.True(after);
        Assert.Contains(Errors, e => e.Contains("flow failed"));
    }
}
