namespace Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into a destination, taken when all conditions hold
/// and, with an exit time, once the source state's normalized time reaches it. The two states are
/// cross-faded over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorStateTransition
{
    public const float DefaultDuration = 0.25f;
    private readonly List<AnimatorCondition> _conditions = new();
    private readonly AnimatorController _controller;
    private float _duration = DefaultDuration;
    private float _exitTime = 1f;

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        _controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public bool IsFromAnyState => Source == null;

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; set; }

    /// <summary>
    /// The source's normalized time the transition waits for. Below 1 on a looping state it is tested
    /// each cycle as the time passes that fraction; otherwise it holds once the time is reached.
    /// </summary>
    public float ExitTime
    {
        get => _exitTime;
        set => _exitTime = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Exit times are not negative.");
    }

    /// <summary>Cross-fade time in seconds; 0 switches at once.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Durations are not negative.");
    }

    /// <summary>The normalized time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>Lets a transition from any state restart the state it leads to; off by default.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorStateTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _controller.ThrowIfLocked();
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorStateTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorStateTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorStateTransition WhenTriggered(string trigger) => When(trigger, AnimatorConditionMode.If);

    public AnimatorStateTransition WhenGreater(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Greater, threshold);

    public AnimatorStateTransition WhenLess(string parameter, float threshold) => When(parameter, AnimatorConditionMode.Less, threshold);

    public AnimatorStateTransition WhenEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);

    public AnimatorStateTransition WhenNotEqual(string parameter, int value) => When(parameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorStateTransition WithExitTime(float exitTime)
    {
        ExitTime = exitTime;
        HasExitTime = true;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        Duration = seconds;
        return this;
    }

    public AnimatorStateTransition WithOffset(float normalizedTime)
    {
        Offset = normalizedTime;
        return this;
    }

    public AnimatorStateTransition AllowingTransitionToSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";
}
