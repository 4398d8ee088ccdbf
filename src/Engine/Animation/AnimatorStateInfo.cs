namespace Engine.Animation;

/// <summary>A snapshot of a playing state: which one, how far through it, how long it lasts.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly CompiledState? _state;

    internal AnimatorStateInfo(CompiledState state, float normalizedTime, float length, float speedMultiplier)
    {
        _state = state;
        NormalizedTime = normalizedTime;
        Length = length;
        SpeedMultiplier = speedMultiplier;
    }

    /// <summary>False for the empty answer of an animator without a controller or states.</summary>
    public bool IsValid => _state != null;

    public AnimatorState? State => _state?.Definition;

    public string Name => _state?.Definition.Name ?? string.Empty;

    /// <summary><see cref="Animator.StringToHash"/> of the state's name.</summary>
    public int ShortNameHash => _state?.Definition.NameHash ?? 0;

    /// <summary><see cref="Animator.StringToHash"/> of "Layer.State".</summary>
    public int FullPathHash => _state?.FullPathHash ?? 0;

    /// <summary>Whole cycles plus the fraction of the current one; keeps counting past 1 on states that do not loop.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one cycle at speed 1 (for a blend tree, the weighted mean of its clips).</summary>
    public float Length { get; }

    public float Speed => _state?.Definition.Speed ?? 0f;

    /// <summary>The value of the state's speed parameter, or 1 without one.</summary>
    public float SpeedMultiplier { get; }

    public bool Loop => _state?.Definition.Loop ?? false;

    public string Tag => _state?.Definition.Tag ?? string.Empty;

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name) => _state != null && (name == _state.Definition.Name || name == _state.FullPath);

    public bool IsTag(string tag) => _state != null && tag == _state.Definition.Tag;

    public override string ToString() => IsValid ? $"{_state!.FullPath} at {NormalizedTime:0.###}" : "no state";
}
