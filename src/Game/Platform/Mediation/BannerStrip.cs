using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Platform.Mediation;

/// <summary>
/// The banner drawn at its screen position: shown while its view is loaded and visible, it changes
/// to its next creative every refresh interval of real time.
/// </summary>
public sealed class BannerStrip : Component
{
    /// <summary>Interface units per banner point: a 320-point banner is 480 units of the 1920-unit-wide canvas.</summary>
    public const float UnitsPerPoint = 1.5f;

    private GameObject[] _creatives = [];
    private float _shownSeconds;
    private int _creativeIndex;

    public bool IsVisible => Strip is { IsDestroyed: false } strip && strip.ActiveSelf;

    internal GameObject? Strip { get; set; }

    /// <summary>The strip's alternative contents; the first is shown until the first refresh.</summary>
    internal GameObject[] Creatives
    {
        get => _creatives;
        set
        {
            _creatives = value;
            ShowCreative(0);
        }
    }

    internal float RefreshIntervalSeconds { get; set; }

    public static Vector2 SizeOf(AdSize size) => size switch
    {
        AdSize.LargeBanner => new Vector2(320f, 100f) * UnitsPerPoint,
        AdSize.Leaderboard => new Vector2(728f, 90f) * UnitsPerPoint,
        _ => new Vector2(320f, 50f) * UnitsPerPoint,
    };

    /// <summary>The anchor of a position on the screen (0..1 on both axes); the strip's pivot is the same point.</summary>
    public static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.TopCenter => new Vector2(0.5f, 1f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => Vector2.Zero,
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0f),
    };

    internal void Place(AdPosition position)
    {
        if (Strip is not { IsDestroyed: false } strip)
            return;
        var rect = strip.GetRectTransform();
        var anchor = AnchorOf(position);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = Vector2.Zero;
    }

    internal void SetVisible(bool visible)
    {
        if (Strip is not { IsDestroyed: false } strip || strip.ActiveSelf == visible)
            return;
        strip.SetActive(visible);
        _shownSeconds = 0f;
    }

    protected override void Update()
    {
        if (!IsVisible || RefreshIntervalSeconds <= 0f || _creatives.Length < 2)
            return;
        _shownSeconds += Time.UnscaledDeltaTime;
        if (_shownSeconds < RefreshIntervalSeconds)
            return;
        _shownSeconds = 0f;
        ShowCreative((_creativeIndex + 1) % _creatives.Length);
    }

    private void ShowCreative(int index)
    {
        _creativeIndex = index;
        for (var i = 0; i < _creatives.Length; i++)
            _creatives[i].SetActive(i == index);
    }
}
