/*
 * Turns elapsed time into an alpha and a finished flag, with no engine calls. Tick does nothing
 * once finished, until Reset starts the timing again.
 */
namespace Game.UI.TutorialControls;

/// <summary>The hint's timing: fully shown for the show duration, then fading out over the fade duration.</summary>
public sealed class TutorialControlHintPlayback
{
    private readonly float _showDurationSeconds;
    private readonly float _fadeDurationSeconds;
    private float _elapsedSeconds;

    public TutorialControlHintPlayback(float showDurationSeconds, float fadeDurationSeconds)
    {
        // Negative durations become 0; with a fade of 0 the first tick past the show time finishes
        // at once.
        _showDurationSeconds = Math.Max(0f, showDurationSeconds);
        _fadeDurationSeconds = Math.Max(0f, fadeDurationSeconds);
    }

    public float Alpha { get; private set; } = 1f;

    public bool IsFinished { get; private set; }

    public void Reset()
    {
        _elapsedSeconds = 0f;
        Alpha = 1f;
        IsFinished = false;
    }

    public void Tick(float deltaTime)
    {
        if (IsFinished)
            return;
        _elapsedSeconds += Math.Max(0f, deltaTime);
        if (_elapsedSeconds <= _showDurationSeconds)
        {
            Alpha = 1f;
            return;
        }

        if (_fadeDurationSeconds > 0f)
        {
            // With 20 s shown and a 1 s fade, 20.25 s elapsed gives 1 - 0.25 = 0.75; at 21 s alpha
            // is 0 and the code falls through to the finish.
            Alpha = 1f - Math.Clamp((_elapsedSeconds - _showDurationSeconds) / _fadeDurationSeconds, 0f, 1f);
            if (Alpha > 0f)
                return;
        }

        Alpha = 0f;
        IsFinished = true;
    }
}
