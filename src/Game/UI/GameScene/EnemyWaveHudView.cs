/*
 * Switches between three labels so that showing one turns the other two off. The public Show
 * methods all pass their label to the private Show, and the presenter calls them as wave events
 * arrive. Missing or destroyed labels are skipped, so a partly built HUD still works.
 */
using Engine.Core;
using Engine.UI;

namespace Game.UI.GameScene;

/// <summary>The run's wave text: the countdown, the wave-started or the wave-cleared message, one at a time.</summary>
public sealed class EnemyWaveHudView : Component
{
    internal TextLabel? NextWaveTimerText { get; set; }
    internal TextLabel? StartWaveText { get; set; }
    internal TextLabel? EndWaveText { get; set; }

    public void ShowNextWaveTimer(string text) => Show(NextWaveTimerText, text);

    public void ShowStartWave(string text) => Show(StartWaveText, text);

    public void ShowEndWave(string text) => Show(EndWaveText, text);

    public void HideNextWaveTimer() => Hide(NextWaveTimerText);

    public void HideStartWave() => Hide(StartWaveText);

    public void HideEndWave() => Hide(EndWaveText);

    public void HideAll()
    {
        HideNextWaveTimer();
        HideStartWave();
        HideEndWave();
    }

    protected override void Awake() => HideAll();

    /// <summary>Hides the other two texts, then shows this one, if it exists.</summary>
    private void Show(TextLabel? shown, string text)
    {
        // The label about to be shown is left alone, so a countdown tick does not switch it off
        // and on again.
        if (shown != NextWaveTimerText)
            HideNextWaveTimer();
        if (shown != StartWaveText)
            HideStartWave();
        if (shown != EndWaveText)
            HideEndWave();
        // Checked only after the hiding above, so a missing label still clears the previous text.
        if (shown is not { IsDestroyed: false })
            return;
        shown.GameObject.SetActive(true);
        shown.Text = text;
    }

    private static void Hide(TextLabel? text)
    {
        if (text is { IsDestroyed: false })
            text.GameObject.SetActive(false);
    }
}
