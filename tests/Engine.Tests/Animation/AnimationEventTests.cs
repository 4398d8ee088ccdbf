/*
 * Checks which animation events an Animator delivers, how often and in what order. Play puts a
 * single clip in a controller, builds a Robot around it and attaches an EventRecorder to the root,
 * and the tests then advance time by hand with Update and read what was heard. The cases cover
 * loop wraps, one-shot clips, zero-length updates, cross-fades and several receivers on one
 * object.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimationEventTests
{
    [Fact]
    public void LoopingClipDeliversEachEventOncePerPassIncludingItsEnds()
    {
        // Steps of 1/8 s land exactly on 0.5 and on every wrap: a mark on a step boundary still
        // fires once. The start mark also fires on entry; the end mark does not.
        var clip = new AnimationClip("Cycle", 1f).AddEvent(0f, "Start").AddEvent(0.5f, "Middle").AddEvent(1f, "End");
        var (animator, recorder) = Play(clip, loop: true);

        for (var i = 0; i < 25; i++)
            animator.Update(0.125f);

        // 25 steps cover 3.125 passes: one start on entry plus one at each of three wraps, while
        // the middle and end are each crossed three times.
        Assert.Equal(4, recorder.Count("Start"));
        Assert.Equal(3, recorder.Count("Middle"));
        Assert.Equal(3, recorder.Count("End"));
    }

    [Fact]
    public void EventsAreCaughtAcrossTheLoopWrapWithUnevenSteps()
    {
        var clip = new AnimationClip("Cycle", 1f).AddEvent(0.05f, "Step", intParameter: 1).AddEvent(0.95f, "Step", intParameter: 2);
        var (animator, recorder) = Play(clip, loop: true);
        animator.Update(0.9f);

        // Moves from 0.9 to 1.1 in one step, which passes the 0.95 mark and, after the wrap, the
        // 0.05 mark again. The integer parameter tells the two marks apart.
        animator.Update(0.2f);

        Assert.Equal([1, 2, 1], recorder.Heard.Select(e => e.IntParameter));
    }

    [Fact]
    public void OneShotClipDeliversStartAndEndOnceAndNotWhileHolding()
    {
        var clip = new AnimationClip("Attack", 1f).AddEvent(0f, "WindUp").AddEvent(0.4f, "Hit", 25f).AddEvent(1f, "Done");
        var (animator, recorder) = Play(clip, loop: false);

        // Three seconds against a one-second clip, so most updates fall in the hold at the end,
        // where Done must not repeat.
        for (var i = 0; i < 12; i++)
            animator.Update(0.25f);

        Assert.Equal(["WindUp", "Hit", "Done"], recorder.Heard.Select(e => e.FunctionName));
        Assert.Equal(25f, recorder.Heard[1].FloatParameter);
        Assert.Same(clip, recorder.Heard[1].Clip);
    }

    [Fact]
    public void UpdateZeroAfterEnteringDeliversAStartEventOnlyOnce()
    {
        var (animator, recorder) = Play(new AnimationClip("Cycle", 1f).AddEvent(0f, "Start"), loop: true);

        animator.Update(0f);
        // Time has not moved since the previous update, so the playhead still sits on the mark at
        // 0 and must not fire it again.
        animator.Update(0f);
        animator.Update(0.1f);

        Assert.Equal(1, recorder.Count("Start"));
    }

    [Fact]
    public void AStateFadingOutDeliversNoMoreEventsWhileTheIncomingOneDoes()
    {
        var controller = new AnimatorController().AddTrigger("Dodge");
        var attack = controller.AddState("Attack", new AnimationClip("Attack", 1f).AddEvent(0.5f, "Hit"));
        var dodge = controller.AddState("Dodge", new AnimationClip("Dodge", 1f).AddEvent(0.1f, "Roll"));
        attack.AddTransition(dodge).WhenTriggered("Dodge").WithDuration(0.4f);
        var robot = new Robot(controller);
        var recorder = robot.Root.AddComponent<EventRecorder>();
        robot.Animator.Update(0.4f);

        robot.Animator.SetTrigger("Dodge");
        // A zero-length update lets the trigger start the transition without advancing either
        // clip.
        robot.Animator.Update(0f);
        // Attack would now pass its Hit at 0.5, going from 0.4 to 0.6, while Dodge passes Roll at
        // 0.1. The 0.4 second fade is only half done, so Attack is still blending but has to stay
        // silent.
        robot.Animator.Update(0.2f);

        Assert.Equal(["Roll"], recorder.Heard.Select(e => e.FunctionName));
    }

    [Fact]
    public void EveryEnabledReceiverOnTheObjectHearsTheEvent()
    {
        var (animator, first) = Play(new AnimationClip("Cycle", 1f).AddEvent(0.5f, "Ping"), loop: true);
        // Both receivers are added after the animator was built but before its first update, and
        // must still be found.
        var second = animator.GameObject.AddComponent<EventRecorder>();
        var disabled = animator.GameObject.AddComponent<EventRecorder>();
        disabled.Enabled = false;

        animator.Update(0.6f);

        Assert.Equal(1, first.Count("Ping"));
        Assert.Equal(1, second.Count("Ping"));
        Assert.Empty(disabled.Heard);
    }

    /// <summary>
    /// The state takes the clip's name. The recorder is attached before any update, so it hears
    /// events fired on entry.
    /// </summary>
    private static (Animator Animator, EventRecorder Recorder) Play(AnimationClip clip, bool loop)
    {
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip).Loop = loop;
        var robot = new Robot(controller);
        return (robot.Animator, robot.Root.AddComponent<EventRecorder>());
    }
}
