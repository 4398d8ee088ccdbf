/*
 * Checks the events Runtime raises around the phases of a frame: their order, what happens when a
 * listener throws, and what a listener may do while it runs. Each test subscribes listeners that
 * write to a local list, plays frames through the harness and compares the list. Frames of 0.02 s
 * are used where one fixed step per frame matters.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Core;

public sealed class FramePhaseListenerTests : RuntimeHarness
{
    /// <summary>
    /// Three listeners throw, in three different events, so three errors are expected. The doomed
    /// object shows that the end-of-frame destruction still takes place.
    /// </summary>
    [Fact]
    public void ListenersRunInSubscriptionOrderAndOneThatThrowsStopsNeitherTheOthersNorTheFrame()
    {
        var order = new List<string>();
        Runtime.FixedStepped += () => throw new InvalidOperationException("physics broke");
        Runtime.FixedStepped += () => order.Add("physics");
        Runtime.Updated += () => order.Add("service 1");
        Runtime.Updated += () => throw new InvalidOperationException("service broke");
        Runtime.Updated += () => order.Add("service 3");
        Runtime.LateUpdated += () => order.Add("animation");
        Runtime.FrameEnded += () => throw new InvalidOperationException("end broke");
        Runtime.FrameEnded += () => order.Add("end");
        var doomed = new GameObject("doomed");
        doomed.Destroy();

        Frame(0.02f);

        Assert.Equal(["physics", "service 1", "service 3", "animation", "end"], order);
        Assert.True(doomed.IsDestroyed);
        Assert.Equal(3, Errors.Count);
        Assert.Contains(Errors, e => e.Contains("service broke"));
    }

    /// <summary>
    /// The listener presses W in every frame, before the input state is worked out. The release
    /// between the frames is thereby overruled: the second frame sees the key held, with no new
    /// press.
    /// </summary>
    [Fact]
    public void KeysPressedBeforeTheInputUpdateAreSeenInThatSameFrameOverWhatTheDevicesSaid()
    {
        var seen = new List<(bool Down, bool Held)>();
        Runtime.InputUpdating += () => Runtime.Input.SetKey(Key.W, true);
        Runtime.Updated += () => seen.Add((Runtime.Input.GetKeyDown(Key.W), Runtime.Input.GetKey(Key.W)));

        Frame(0.02f);
        Runtime.Input.SetKey(Key.W, false);
        Frame(0.02f);

        Assert.Equal([(true, true), (false, true)], seen);
    }

    /// <summary>
    /// "once" removes itself in frame 1 while the listeners are being called. "always" must still
    /// run in that frame and again in the next.
    /// </summary>
    [Fact]
    public void AListenerThatUnsubscribesWhileItRunsDoesNotMakeTheNextOneMiss()
    {
        var order = new List<string>();
        // Declared before it is assigned so that the lambda can refer to itself when
        // unsubscribing.
        Action? once = null;
        once = () =>
        {
            order.Add("once");
            Runtime.Updated -= once;
        };
        Runtime.Updated += once;
        Runtime.Updated += () => order.Add("always");

        Frames(2);

        Assert.Equal(["once", "always", "always"], order);
    }
}
