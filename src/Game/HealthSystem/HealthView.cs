using Engine.Async;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.HealthSystem;

/// <summary>
/// A world-space bar of four cells over a <see cref="Health"/>: cell i shows the quarter of the
/// hit points from 0.25·i to 0.25·i + 0.25 as its alpha, fading to new values. The bar is shown while
/// there are hit points left and, unless it shows when full, while they are below the maximum.
/// </summary>
public sealed class HealthView : Component
{
    public const int HEALTH_CELLS_COUNT = 4;
    public const float MIN_VISIBLE_ALPHA = 0.01f;

    private const float CellWidth = 0.25f;

    private bool _showWhenFull = true;
    private Health? _health;
    private float[] _startAlphas = [];
    private float[] _targetAlphas = [];
    private CancellationTokenSource? _fade;
    private Action<float, float>? _onValueChanged;

    internal Image?[] HealthImages { get; set; } = new Image?[HEALTH_CELLS_COUNT];
    internal float FadeDuration { get; set; } = 0.12f;

    /// <summary>
    /// Listens to <paramref name="health"/> (hiding the bar when there is none) and shows its current
    /// value at once. Already listening to it (a pooled enemy's next life), it keeps the subscription.
    /// </summary>
    public void Initialize(Health? health, bool showWhenFull)
    {
        if (health != _health)
        {
            StopListening();
            _health = health;
            if (health != null)
                health.ValueChanged += _onValueChanged ??= OnValueChanged;
        }

        _showWhenFull = showWhenFull;
        if (health == null)
        {
            Hide();
            return;
        }

        SizeAlphaArrays();
        SetCellsAtOnce(health.CurrentValue, health.MaxValue);
        if (ShouldBeVisible(health.CurrentValue, health.MaxValue))
            Show();
        else
            Hide();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The alpha of cell <paramref name="cellIndex"/> for <paramref name="current"/> of <paramref name="max"/> hit points.</summary>
    public static float CellAlpha(int cellIndex, float current, float max)
    {
        if (max <= 0f || cellIndex >= HEALTH_CELLS_COUNT)
            return 0f;
        var ratio = Math.Clamp(current / max, 0f, 1f);
        var lower = CellWidth * cellIndex;
        var upper = lower + CellWidth;
        if (ratio >= upper)
            return 1f;
        if (ratio <= lower)
            return 0f;
        return Math.Clamp((ratio - lower) / CellWidth, 0f, 1f);
    }

    protected override void OnDisable() => StopFade();

    protected override void OnDestroy() => StopListening();

    private void OnValueChanged(float current, float max)
    {
        StopFade();
        if (!ShouldBeVisible(current, max))
        {
            SetCellsAtOnce(current, max);
            Hide();
            return;
        }

        Show();
        if (FadeDuration <= 0f)
        {
            SetCellsAtOnce(current, max);
            return;
        }

        SizeAlphaArrays();
        for (var i = 0; i < HealthImages.Length; i++)
        {
            var image = HealthImages[i];
            _startAlphas[i] = IsSet(image) ? image!.Color.A : 0f;
            _targetAlphas[i] = CellAlpha(i, current, max);
        }

        _fade = new CancellationTokenSource();
        _ = FadeAsync(_fade.Token);
    }

    private async Task FadeAsync(CancellationToken cancellation)
    {
        var elapsed = 0f;
        try
        {
            while (elapsed < FadeDuration)
            {
                elapsed += Time.DeltaTime;
                var t = Math.Clamp(elapsed / FadeDuration, 0f, 1f);
                for (var i = 0; i < HealthImages.Length; i++)
                    ApplyAlpha(HealthImages[i], _startAlphas[i] + (_targetAlphas[i] - _startAlphas[i]) * t);
                await Awaitable.NextFrame(cancellation);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }

        for (var i = 0; i < HealthImages.Length; i++)
            ApplyAlpha(HealthImages[i], _targetAlphas[i]);
    }

    private bool ShouldBeVisible(float current, float max) => current > 0f && (_showWhenFull || current < max);

    private void SetCellsAtOnce(float current, float max)
    {
        for (var i = 0; i < HealthImages.Length; i++)
            ApplyAlpha(HealthImages[i], CellAlpha(i, current, max));
    }

    private static void ApplyAlpha(Image? image, float alpha)
    {
        if (!IsSet(image))
            return;
        image!.Color = image.Color.WithAlpha(alpha);
        image.GameObject.SetActive(alpha > MIN_VISIBLE_ALPHA);
    }

    private static bool IsSet(Image? image) => image is { IsDestroyed: false };

    private void Show() => GameObject.SetActive(true);

    private void SizeAlphaArrays()
    {
        if (_startAlphas.Length != HealthImages.Length)
            _startAlphas = new float[HealthImages.Length];
        if (_targetAlphas.Length != HealthImages.Length)
            _targetAlphas = new float[HealthImages.Length];
    }

    private void StopFade()
    {
        if (_fade == null)
            return;
        _fade.Cancel();
        _fade.Dispose();
        _fade = null;
    }

    private void StopListening()
    {
        if (_health != null)
            _health.ValueChanged -= _onValueChanged;
        _health = null;
    }
}
