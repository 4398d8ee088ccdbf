namespace Game.HealthSystem;

/// <summary>
/// Hit points between 0 and a maximum. Every positive damage and every restore raises
/// <see cref="ValueChanged"/>, also when the value stays at 0; listeners treat 0 as death.
/// </summary>
public sealed class Health
{
    private float _maxValue;

    public Health(float maxValue)
    {
        _maxValue = maxValue;
        CurrentValue = maxValue;
    }

    /// <summary>Raised with the current and the maximum value.</summary>
    public event Action<float, float>? ValueChanged;

    public float CurrentValue { get; private set; }

    public float MaxValue => _maxValue;

    public void TakeDamage(float damage)
    {
        if (damage <= 0f)
            return;
        CurrentValue = MathF.Max(0f, CurrentValue - damage);
        ValueChanged?.Invoke(CurrentValue, _maxValue);
    }

    /// <summary>
    /// Starts a new life at full hit points of the new maximum, for a pooled owner that keeps its
    /// health and listeners from one life to the next. Raises nothing: nothing happened to the old
    /// life, and listeners take the new one in as they start it.
    /// </summary>
    public void Restart(float maxValue)
    {
        _maxValue = maxValue;
        CurrentValue = maxValue;
    }

    public void RestoreToFull()
    {
        CurrentValue = _maxValue;
        ValueChanged?.Invoke(CurrentValue, _maxValue);
    }
}
