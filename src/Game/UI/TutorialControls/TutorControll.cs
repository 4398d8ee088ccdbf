/*
 * Shows a hint through a CanvasGroup on the same object and lets a TutorialControlHintPlayback
 * decide its alpha. Awake finds or adds the group and builds the playback; OnEnable restarts it,
 * or hides the hint when ShouldShow refuses; Update advances it and copies its alpha to the group
 * until it finishes. _isPlaying gates Update, so a refused or finished hint is left alone until
 * the next enable.
 */
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Platform.Kelvara;

namespace Game.UI.TutorialControls;

/// <summary>
/// An on-screen controls hint that shows each time it is enabled, then fades out and switches
/// itself off. It never takes the pointer. With <see cref="ShowOnlyOnMobile"/> it is hidden at once
/// on devices that are not phones or tablets.
/// </summary>
public sealed class TutorControll : Component
{
    private CanvasGroup? _canvasGroup;
    private TutorialControlHintPlayback? _playback;
    private bool _isPlaying;

    internal float ShowDurationSeconds { get; set; } = 20f;
    internal float FadeDurationSeconds { get; set; } = 1f;
    internal bool ShowOnlyOnMobile { get; set; } = true;
    internal bool DisableAfterFade { get; set; } = true;
    internal bool UseUnscaledTime { get; set; } = true;

    public bool IsPlaying => _isPlaying;

    protected override void Awake()
    {
        _canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        // The durations are copied into the playback here, so changing the two properties after
        // Awake has no effect on it.
        _playback = new TutorialControlHintPlayback(ShowDurationSeconds, FadeDurationSeconds);
    }

    protected override void OnEnable()
    {
        if (!ShouldShow())
        {
            _isPlaying = false;
            ApplyAlpha(0f);
            if (DisableAfterFade)
                GameObject.SetActive(false);
            return;
        }

        _playback?.Reset();
        _isPlaying = true;
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        ApplyAlpha(1f);
    }

    protected override void Update()
    {
        if (!_isPlaying || _playback == null)
            return;
        _playback.Tick(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
        // Alpha is applied before the finish check so that the final 0 reaches the group even when
        // DisableAfterFade is off and the object stays active.
        ApplyAlpha(_playback.Alpha);
        if (!_playback.IsFinished)
            return;
        _isPlaying = false;
        if (DisableAfterFade)
            GameObject.SetActive(false);
    }

    private bool ShouldShow()
    {
        if (!ShowOnlyOnMobile)
            return true;
        try
        {
            return KelvaraSDK.Device.IsMobile;
        }
        catch (InvalidOperationException)
        {
            // A device query that throws InvalidOperationException counts as not mobile, so the
            // hint is hidden instead of the enable failing.
            return false;
        }
    }

    private void ApplyAlpha(float alpha)
    {
        if (_canvasGroup == null)
            return;
        _canvasGroup.Alpha = alpha;
        _canvasGroup.Interactable = false;
        _canvasGroup.BlocksRaycasts = false;
    }
}
