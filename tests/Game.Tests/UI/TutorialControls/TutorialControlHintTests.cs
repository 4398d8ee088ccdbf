/*
 * Covers the tutorial hint on two levels. TutorialControlHintPlayback is fed tick lengths directly
 * to check its alpha and finished state, while TutorControll runs on a headless runtime to check
 * real-time fading, pointer blocking and switching itself off.
 */
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Tests.Support;
using Game.UI.TutorialControls;

namespace Game.Tests.UI.TutorialControls;

public sealed class TutorialControlHintTests
{
    /// <summary>
    /// Alpha stays 1 up to and including the show duration, then falls linearly over the fade. With
    /// 2 s shown and 1 s of fade, ticks of 1, -5 and 1.5 give 2.5 s because the negative tick is
    /// ignored, hence 0.5. Negative durations act as zero.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f, new[] { 19.9f }, 1f, false)]
    [InlineData(20f, 1f, new[] { 20f }, 1f, false)]
    [InlineData(20f, 1f, new[] { 20f, 0.25f }, 0.75f, false)]
    [InlineData(20f, 1f, new[] { 20f, 1f }, 0f, true)]
    [InlineData(2f, 1f, new[] { 1f, -5f, 1.5f }, 0.5f, false)]
    [InlineData(0f, 0f, new[] { 0.016f }, 0f, true)]
    [InlineData(-3f, -1f, new[] { 0.001f }, 0f, true)]
    [InlineData(1f, 0f, new[] { 1.001f }, 0f, true)]
    public void TheHintIsFullyShownForItsDurationThenFadesOutAndFinishes(
        float show, float fade, float[] ticks, float alpha, bool finished)
    {
        var playback = new TutorialControlHintPlayback(show, fade);

        foreach (var tick in ticks)
            playback.Tick(tick);

        Assert.Equal(alpha, playback.Alpha, 4);
        Assert.Equal(finished, playback.IsFinished);
    }

    [Fact]
    public void AResetShowsTheHintAgainFromTheStart()
    {
        var playback = new TutorialControlHintPlayback(1f, 1f);
        playback.Tick(5f);

        playback.Reset();
        // After the reset 1.5 s is half way through the fade; had the earlier 5 s been kept, the
        // hint would already be finished.
        playback.Tick(1.5f);

        Assert.Equal(0.5f, playback.Alpha, 4);
        Assert.False(playback.IsFinished);
    }

    [Fact]
    public void TheHintFadesOnRealTimeWhileTheGameIsPausedThenSwitchesItselfOffAndNeverTakesThePointer()
    {
        using var headless = new HeadlessRuntime();
        var hint = UiObject.Create("Hint");
        // Kept inactive while the component is added and configured, so that activation starts
        // playback with these durations.
        hint.SetActive(false);
        var control = hint.AddComponent<TutorControll>();
        control.ShowDurationSeconds = 0.5f;
        control.FadeDurationSeconds = 0.5f;
        control.ShowOnlyOnMobile = false;
        hint.SetActive(true);
        var group = hint.GetComponent<CanvasGroup>()!;
        Time.TimeScale = 0f;

        headless.StepFrames(45);
        // Alpha near 0.5 means about 0.75 s have passed, the 0.5 s hold plus half the fade,
        // although the time scale is 0.
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        Assert.False(group.BlocksRaycasts);
        Assert.False(group.Interactable);

        headless.StepFrames(20);
        Assert.False(hint.ActiveSelf);
        Assert.False(control.IsPlaying);
    }

    [Fact]
    public void AHintMeantForPhonesHidesAtOnceOnAComputer()
    {
        using var headless = new HeadlessRuntime();
        var hint = UiObject.Create("Hint");
        hint.SetActive(false);
        // ShowOnlyOnMobile is left at its default here, which is what makes the hint hide on a
        // computer as soon as it is activated, with no frame stepped.
        hint.AddComponent<TutorControll>();

        hint.SetActive(true);

        Assert.False(hint.ActiveSelf);
        Assert.Equal(0f, hint.GetComponent<CanvasGroup>()!.Alpha);
    }
}
