using Engine.Core;
using Engine.UI;

namespace Game.UI.GameScene;

/// <summary>The run's wave text: the countdown, the wave-started or the wave-cleared message, one at a time.</summary>
public sealed class EnemyWaveHudView : Component
{
    private TextLabel? _nextWaveTimerText;
    private TextLabel? _startWaveText;
    private TextLabel? _endWaveText;

    public void ShowNextWaveTimer(string text) => Show(_nextWaveTimerText, text);

    public void ShowStartWave(string text) => Show(_startWaveText, text);

    public void ShowEndWave(string text) => Show(_endWaveText, text);

    public void HideNextWaveTimer() => Hide(_nextWaveTimerText);

    public void HideStartWave() => Hide(_startWaveText);

    public void HideEndWave() => Hide(_endWaveText);

    public void HideAll()
    {
        HideNextWaveTimer();
        HideStartWave();
        HideEndWave();
    }

    internal void SetTexts(TextLabel? nextWaveTimerText, TextLabel? startWaveText, TextLabel? endWaveText)
    {
        _nextWaveTimerText = nextWaveTimerText;
        _startWaveText = startWaveText;
        _endWaveText = endWaveText;
    }

    protected override void Awake() => HideAll();

    /// <summary>Hides the other two texts, then shows this one, if it exists.</summary>
    private void Show(TextLabel? shown, string text)
    {
        if (shown != _nextWaveTimerText)
            HideNextWaveTimer();
        if (shown != _startWaveText)
            HideStartWave();
        if (shown != _endWaveText)
            HideEndWave();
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
