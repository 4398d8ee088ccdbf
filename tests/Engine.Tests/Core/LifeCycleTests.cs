/*
 * Checks the life cycle of components: Awake, OnEnable, Start, the three update phases, OnDisable
 * and OnDestroy. Probes write each callback to Journal as label and method, and the tests play
 * frames through the harness and compare the journal, or the parts picked out by Calls. Awake and
 * OnEnable happen at once on an active object, Start waits for a frame, and Destroy waits for the
 * frame's end. Several tests clear Journal after a first frame so that set-up calls don't get in
 * the way.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LifeCycleTests : RuntimeHarness
{
    /// <summary>
    /// The first 0.01 s frame is too short for a fixed step. The second brings the total to 0.02 s,
    /// so its single FixedUpdate comes before Update.
    /// </summary>
    [Fact]
    public void AddingToAnActiveObjectAwakensAndEnablesAtOnceAndStartsBeforeTheFirstUpdate()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(["a.Awake", "a.OnEnable"], Journal);

        Frames(2, 0.01f);

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"], Journal);
    }

    /// <summary>
    /// Both Starts come before any FixedUpdate, and a phase finishes for all components before the
    /// next one begins.
    /// </summary>
    [Fact]
    public void StartRunsBeforeTheFirstFixedUpdateAndUpdatesRunInPhaseOrder()
    {
        new GameObject("a").AddComponent<Probe>();
        new GameObject("b").AddComponent<Probe>();
        Journal.Clear();

        Frame(0.02f);

        Assert.Equal(
            ["a.Start", "b.Start", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            Journal);
    }

    /// <summary>
    /// The step is 0.02 s. Two frames of 0.05 s give 2 steps with 0.01 s left over, then 3 more. A
    /// 1 s frame would need 50 steps, but together with the following 0.02 s frame the total is 9,
    /// so the excess is dropped and not caught up later. Six frames of 1/60 s make 0.1 s, whose
    /// fifth step must not be lost to rounding.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.05f }, 2)]
    [InlineData(new[] { 0.05f, 0.05f }, 5)]
    [InlineData(new[] { 0.01f, 0.01f, 0.01f }, 1)]
    [InlineData(new[] { 1f, 0.02f }, 9)]
    [InlineData(new[] { 1f / 60, 1f / 60, 1f / 60, 1f / 60, 1f / 60, 1f / 60 }, 5)]
    public void FixedStepsFollowScaledTimeTheRemainderCarriesAndALongFrameIsCapped(float[] frames, int expectedSteps)
    {
        new GameObject("a").AddComponent<Probe>();
        foreach (var dt in frames)
            Frame(dt);

        Assert.Equal(expectedSteps, Calls("FixedUpdate").Count);
        Assert.Equal(expectedSteps * 0.02f, Runtime.Time.FixedTime, 4);
    }

    /// <summary>
    /// 0.08 s at half speed is 0.04 s, so two steps. At scale 0 the steps stop but Update still
    /// runs in each of the ten frames, with a DeltaTime of 0.
    /// </summary>
    [Fact]
    public void TimeScaleScalesTheFixedStepsAndZeroStopsThem()
    {
        new GameObject("a").AddComponent<Probe>();
        Runtime.Time.TimeScale = 0.5f;
        Frame(0.08f);
        Assert.Equal(2, Calls("FixedUpdate").Count);

        Runtime.Time.TimeScale = 0f;
        Frames(10, 0.1f);
        Assert.Equal(2, Calls("FixedUpdate").Count);
        Assert.Equal(11, Calls("a.Update").Count);
        Assert.Equal(0f, Runtime.Time.DeltaTime);
        Assert.Equal(0.1f, Runtime.Time.UnscaledDeltaTime, 5);
    }

    /// <summary>
    /// Start sees the frame's 0.05 s, the two fixed steps see 0.02 s each, and Update sees 0.05 s
    /// again, so the value has to be put back after the fixed steps.
    /// </summary>
    [Fact]
    public void DeltaTimeIsTheFixedStepInsideFixedUpdatesAndTheFramesElsewhere()
    {
        var seen = new List<float>();
        var probe = new GameObject("a").AddComponent<Probe>();
        probe.AtStart = _ => seen.Add(Runtime.Time.DeltaTime);
        probe.OnFixedUpdate = _ => seen.Add(Runtime.Time.DeltaTime);
        probe.OnUpdate = _ => seen.Add(Runtime.Time.DeltaTime);

        Frame(0.05f);

        Assert.Equal([0.05f, 0.02f, 0.02f, 0.05f], seen);
    }

    /// <summary>
    /// Each row holds a way to switch a probe off and its counterpart. The parent rows rely on the
    /// three-level hierarchy the test builds, where Root is the grandparent.
    /// </summary>
    public static TheoryData<string, Action<Probe>, Action<Probe>> SwitchOffAndOn => new()
    {
        { "component", p => p.Enabled = false, p => p.Enabled = true },
        { "own object", p => p.GameObject.SetActive(false), p => p.GameObject.SetActive(true) },
        { "parent", p => p.Transform.Parent!.GameObject.SetActive(false), p => p.Transform.Parent!.GameObject.SetActive(true) },
        { "grandparent", p => p.Transform.Root.GameObject.SetActive(false), p => p.Transform.Root.GameObject.SetActive(true) },
    };

    [Theory]
    [MemberData(nameof(SwitchOffAndOn))]
    public void SwitchingOffDisablesAndStopsUpdatesAndSwitchingOnEnablesWithoutAwakeOrStart(
        string what, Action<Probe> off, Action<Probe> on)
    {
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent", grandparent.Transform);
        var probe = new GameObject("p", parent.Transform).AddComponent<Probe>();
        // Gets Start out of the way, so that a Start in the journal after switching back on would
        // be a wrong second one.
        Frame();
        Journal.Clear();

        off(probe);
        Assert.Equal(["p.OnDisable"], Journal);
        Assert.False(probe.IsActiveAndEnabled, what);
        Frames(2);
        Assert.Equal(["p.OnDisable"], Journal);

        on(probe);
        Frame();
        Assert.Equal(["p.OnDisable", "p.OnEnable", "p.Update", "p.LateUpdate"], FrameCalls);
    }

    /// <summary>
    /// Nothing is called while the parent is off. On activation each component finishes its own
    /// Awake and OnEnable before the next one's turn. The disabled one gets Awake but neither
    /// OnEnable nor Start.
    /// </summary>
    [Fact]
    public void ComponentsOnAnInactiveObjectWaitForActivationToAwake()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Probe>();
        var disabled = child.AddComponent<Probe>();
        disabled.Label = "disabled";
        disabled.Enabled = false;
        Frame();
        Assert.Empty(Journal);

        parent.SetActive(true);
        Frame();

        Assert.Equal(["child.Awake", "child.OnEnable", "disabled.Awake", "child.Start", "child.Update", "child.LateUpdate"], FrameCalls);
    }

    [Fact]
    public void ADisabledComponentStartsOnlyOnceItIsEnabled()
    {
        var go = new GameObject("a");
        // Switched off before the probe is added, so that Enabled can be cleared before Awake and
        // OnEnable would have run.
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Enabled = false;
        go.SetActive(true);
        Frame();
        Assert.Equal(["a.Awake"], Journal);

        probe.Enabled = true;
        Frames(2);
        Assert.Single(Calls("Start"));
        // The leading dot leaves out LateUpdate and FixedUpdate, whose names also end in "Update".
        Assert.Equal(2, Calls(".Update").Count);
    }

    /// <summary>
    /// Destruction asked for in the middle of a frame waits for its end, so root and child still
    /// get that frame's LateUpdate. The inactive object's probe was never awakened and therefore
    /// gets no callbacks at all, not even OnDestroy.
    /// </summary>
    [Fact]
    public void DestroyRunsOnDisableThenOnDestroyAtTheEndOfTheFrameForTheWholeHierarchy()
    {
        var root = new GameObject("root");
        root.AddComponent<Probe>();
        var child = new GameObject("child", root.Transform);
        var childProbe = child.AddComponent<Probe>();
        var inactive = new GameObject("inactive", root.Transform);
        inactive.SetActive(false);
        inactive.AddComponent<Probe>();
        var sibling = new GameObject("sibling").AddComponent<Probe>();
        Frame();
        Journal.Clear();

        sibling.OnUpdate = _ => root.Destroy();
        Frame();

        Assert.Equal(2, Calls("root.Update").Count + Calls("child.Update").Count);
        Assert.Equal(2, Calls("root.LateUpdate").Count + Calls("child.LateUpdate").Count);
        foreach (var who in new[] { "root", "child" })
        {
            // The order between root and child is left open; for each of them, OnDisable and then
            // OnDestroy must be the last two calls.
            var mine = Calls(who + ".");
            Assert.Equal([who + ".OnDisable", who + ".OnDestroy"], mine.GetRange(mine.Count - 2, 2));
        }

        Assert.Empty(Calls("inactive"));
        Assert.True(root.IsDestroyed && child.IsDestroyed && childProbe.IsDestroyed);
        Assert.Null(root.Transform.Find("child"));
        Assert.DoesNotContain(root, Runtime.Scenes.ActiveScene.RootObjects);
        Assert.Equal(1, Runtime.LiveComponentCount);

        Journal.Clear();
        Frame();
        Assert.Equal(["sibling.Update", "sibling.LateUpdate"], FrameCalls);
    }

    /// <summary>
    /// Things a component might do from its own OnDestroy while the hierarchy around it is being
    /// taken down: grow it, or destroy parts of it again.
    /// </summary>
    public static TheoryData<string, Action<Probe>> TeardownMischief => new()
    {
        { "adds a component to its dying object", p => p.GameObject.AddComponent<Churner>() },
        { "destroys its sibling at once", p => p.Transform.Parent!.GetChild(0).GameObject.DestroyImmediate() },
        { "destroys its parent at once", p => p.Transform.Parent!.GameObject.DestroyImmediate() },
        { "parents a new object under the dying parent", p => new GameObject("newcomer", p.Transform.Parent).AddComponent<Probe>() },
    };

    /// <summary>
    /// Whatever the callback does, the whole hierarchy has to go, first must get OnDestroy exactly
    /// once, and a live count of 1 means that the survivor alone is left, with no newly added
    /// component running.
    /// </summary>
    [Theory]
    [MemberData(nameof(TeardownMischief))]
    public void CallbacksThatMeddleDuringDestructionCannotBreakItOrLeaveAnythingAlive(string what, Action<Probe> mischief)
    {
        var parent = new GameObject("parent");
        var first = new GameObject("first", parent.Transform).AddComponent<Probe>();
        var last = new GameObject("last", parent.Transform).AddComponent<Probe>();
        var survivor = new GameObject("survivor").AddComponent<Probe>();
        var once = false;
        last.AtDestroy = p =>
        {
            // The callback acts a single time, so mischief that leads back into the teardown can't
            // go round in circles.
            if (once)
                return;
            once = true;
            mischief(p);
        };

        parent.Destroy();
        Frame();

        Assert.True(parent.IsDestroyed, what);
        Assert.True(first.IsDestroyed && last.IsDestroyed, what);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Single(Calls("first.OnDestroy"));
        Assert.Equal(1, Runtime.LiveComponentCount);
        Assert.True(survivor.IsActiveAndEnabled);
    }

    /// <summary>
    /// The component stays on its object and goes through the rest of the frame as usual until
    /// destroyed at its end. The label tells the two probes on the object apart.
    /// </summary>
    [Fact]
    public void DestroyingAComponentLeavesItsObjectAndSiblings()
    {
        var go = new GameObject("a");
        var doomed = go.AddComponent<Probe>();
        doomed.Label = "doomed";
        go.AddComponent<Probe>();
        Frame();
        Journal.Clear();

        doomed.Destroy();
        Assert.Same(doomed, go.GetComponent<Probe>());
        Frame();

        Assert.Equal(["doomed.Update", "a.Update", "doomed.LateUpdate", "a.LateUpdate", "doomed.OnDisable", "doomed.OnDestroy"], FrameCalls);
        Assert.NotSame(doomed, go.GetComponent<Probe>());
        Assert.Single(go.Components);
    }

    /// <summary>
    /// Fixed steps come before Update, so a component added there is started and updated within the
    /// same frame. One added during Update or LateUpdate gets nothing more that frame, not even
    /// LateUpdate, and starts in the next. Frames of 0.02 s give one fixed step each.
    /// </summary>
    [Theory]
    [InlineData("Update", false)]
    [InlineData("LateUpdate", false)]
    [InlineData("FixedUpdate", true)]
    public void AComponentAddedDuringAFramePhaseAwakesAtOnceAndStartsBeforeItsFirstUpdate(string phase, bool updatesThisFrame)
    {
        var host = new GameObject("host").AddComponent<Probe>();
        Action<Probe> add = _ =>
        {
            // The host's callback runs in both frames, so this check keeps it from adding a second
            // object.
            if (Calls("late.Awake").Count == 0)
                new GameObject("late").AddComponent<Probe>();
        };
        switch (phase)
        {
            case "Update": host.OnUpdate = add; break;
            case "FixedUpdate": host.OnFixedUpdate = add; break;
            default: host.OnLateUpdate = add; break;
        }

        Frame(0.02f);
        var firstFrame = updatesThisFrame
            ? new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate" }
            : ["late.Awake", "late.OnEnable"];
        Assert.Equal(firstFrame, Calls("late"));

        Frame(0.02f);
        var secondFrame = updatesThisFrame
            ? new[] { "late.FixedUpdate", "late.Update", "late.LateUpdate" }
            : ["late.Start", "late.FixedUpdate", "late.Update", "late.LateUpdate"];
        Assert.Equal(secondFrame, Calls("late").GetRange(firstFrame.Length, secondFrame.Length));
        Assert.Single(Calls("late.Start"));
    }

    /// <summary>
    /// The exception ends just that one call: the broken probe still gets LateUpdate and is called
    /// again in the next frame, which makes two errors. Each has to carry both the message and the
    /// object's name.
    /// </summary>
    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheOthersCarryOn()
    {
        var broken = new GameObject("broken").AddComponent<Probe>();
        broken.OnUpdate = _ => throw new InvalidOperationException("boom");
        new GameObject("fine").AddComponent<Probe>();

        Frames(2);

        Assert.Equal(2, Calls("fine.Update").Count);
        Assert.Equal(2, Calls("broken.LateUpdate").Count);
        Assert.Equal(2, Errors.Count);
        Assert.All(Errors, e => Assert.Contains("boom", e));
        Assert.All(Errors, e => Assert.Contains("broken", e));
    }
}
