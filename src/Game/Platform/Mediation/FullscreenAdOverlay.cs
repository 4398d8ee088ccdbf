using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Platform.Mediation;

/// <summary>
/// The full-screen advertisement drawn over the game: it runs for a number of real seconds with a
/// countdown, then offers its close button. A rewarded advertisement can be skipped before its end,
/// which forfeits the reward; watching it to the end is announced before the player closes it.
/// </summary>
public sealed class FullscreenAdOverlay : Component
{
    private const int CachedSeconds = 100;
    private static readonly string[] SecondTexts = CreateSecondTexts();

    private Action? _onWatchedToEnd;
    private Action? _onClosed;
    private float _durationSeconds;
    private float _elapsedSeconds;
    private int _shownSecond = -1;

    public bool IsShowing { get; private set; }

    public AdFormat ShowingFormat { get; private set; }

    /// <summary>True once the advertisement on screen has run to its end.</summary>
    public bool IsWatchedToEnd { get; private set; }

    /// <summary>The button that ends the advertisement once it has run; hidden before.</summary>
    public Button? CloseButton { get; internal set; }

    /// <summary>The rewarded advertisement's early exit, which forfeits the reward.</summary>
    public Button? SkipButton { get; internal set; }

    /// <summary>Everything the overlay draws; shown while an advertisement is on screen.</summary>
    internal GameObject? Content { get; set; }

    internal GameObject? CountdownBadge { get; set; }

    internal TextLabel? CountdownText { get; set; }

    internal TextLabel? PlacementText { get; set; }

    internal GameObject? RewardBar { get; set; }

    internal Image? RewardFill { get; set; }

    internal TextLabel? RewardText { get; set; }

    internal Transform? Pulse { get; set; }

    /// <summary>Puts an advertisement on screen; <paramref name="onClosed"/> runs when it leaves, whether watched or skipped.</summary>
    public void Show(AdFormat format, string placement, float durationSeconds, Action onWatchedToEnd, Action onClosed)
    {
        if (IsShowing)
            throw new InvalidOperationException($"A {ShowingFormat} advertisement is already on screen.");
        IsShowing = true;
        ShowingFormat = format;
        IsWatchedToEnd = false;
        _durationSeconds = MathF.Max(0f, durationSeconds);
        _elapsedSeconds = 0f;
        _shownSecond = -1;
        _onWatchedToEnd = onWatchedToEnd;
        _onClosed = onClosed;

        var rewarded = format == AdFormat.Rewarded;
        SetActive(RewardBar, rewarded);
        SetActive(SkipButton?.GameObject, rewarded);
        SetActive(CloseButton?.GameObject, false);
        SetActive(CountdownBadge, true);
        if (PlacementText != null)
            PlacementText.Text = "Ad · " + placement;
        if (RewardText != null)
            RewardText.Text = "Watch to the end to get the reward";
        if (RewardFill != null)
            RewardFill.FillAmount = 0f;
        SetActive(Content, true);
        Advance(0f);
    }

    /// <summary>Takes the advertisement off the screen, as its close or skip button does.</summary>
    public void Close()
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        SetActive(Content, false);
        var onClosed = _onClosed;
        _onWatchedToEnd = null;
        _onClosed = null;
        onClosed?.Invoke();
    }

    protected override void Awake()
    {
        CloseButton?.OnClick.AddListener(Close);
        SkipButton?.OnClick.AddListener(Close);
        SetActive(Content, false);
    }

    protected override void Update()
    {
        if (IsShowing)
            Advance(Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        CloseButton?.OnClick.RemoveListener(Close);
        SkipButton?.OnClick.RemoveListener(Close);
    }

    private void Advance(float deltaSeconds)
    {
        _elapsedSeconds += deltaSeconds;
        if (Pulse != null)
        {
            var scale = 1f + 0.05f * MathF.Sin(_elapsedSeconds * 5f);
            Pulse.LocalScale = new Vector3(scale, scale, 1f);
        }

        if (IsWatchedToEnd)
            return;
        var progress = _durationSeconds <= 0f ? 1f : MathF.Min(1f, _elapsedSeconds / _durationSeconds);
        if (RewardFill != null)
            RewardFill.FillAmount = progress;
        var secondsLeft = (int)MathF.Ceiling(_durationSeconds - _elapsedSeconds);
        if (secondsLeft > 0)
        {
            ShowSecondsLeft(secondsLeft);
            return;
        }

        IsWatchedToEnd = true;
        SetActive(CountdownBadge, false);
        SetActive(SkipButton?.GameObject, false);
        SetActive(CloseButton?.GameObject, true);
        if (RewardText != null)
            RewardText.Text = "Reward earned!";
        var onWatchedToEnd = _onWatchedToEnd;
        _onWatchedToEnd = null;
        onWatchedToEnd?.Invoke();
    }

    private void ShowSecondsLeft(int secondsLeft)
    {
        if (secondsLeft == _shownSecond || CountdownText == null)
            return;
        _shownSecond = secondsLeft;
        CountdownText.Text = secondsLeft < CachedSeconds ? SecondTexts[secondsLeft] : secondsLeft.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetActive(GameObject? gameObject, bool active)
    {
        if (gameObject is { IsDestroyed: false })
            gameObject.SetActive(active);
    }

    private static string[] CreateSecondTexts()
    {
        var texts = new string[CachedSeconds];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
