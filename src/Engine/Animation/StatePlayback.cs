namespace Engine.Animation;

/// <summary>
/// One state being played on a layer: its normalized time (whole cycles and fraction kept apart so
/// long loops keep their precision), the window of time the last advance covered, and the current
/// weights and length of its clips.
/// </summary>
internal sealed class StatePlayback
{
    private const float MaxAdvance = 1_000_000f;
    private float _windowStart;
    private float _windowEnd = -1f;
    private int _windowWhole;
    private bool _windowIncludesStart;
    private bool _fresh;
    private int _whole;

    public StatePlayback(int maxLeaves)
    {
        LeafWeights = new float[maxLeaves];
    }

    public CompiledState? State { get; private set; }

    public float Fraction { get; private set; }

    public float NormalizedTime => _whole + Fraction;

    public float[] LeafWeights { get; }

    /// <summary>Seconds per cycle at the current weights.</summary>
    public float Length { get; private set; } = 1f;

    public float SpeedMultiplier { get; private set; } = 1f;

    /// <summary>The leaf with the largest weight, whose events are the state's events; -1 without clips.</summary>
    public int DominantLeaf { get; private set; } = -1;

    public bool Loop => State!.Definition.Loop;

    /// <summary>Where in its clips the state is, 0..1: the cycle's fraction when looping, clamped otherwise.</summary>
    public float ClipTime => Loop ? Fraction : Math.Clamp(NormalizedTime, 0f, 1f);

    public AnimatorStateInfo Info => new(State!, NormalizedTime, Length, SpeedMultiplier);

    public void Enter(CompiledState state, float normalizedTime)
    {
        State = state;
        var whole = MathF.Floor(normalizedTime);
        _whole = (int)whole;
        Fraction = normalizedTime - whole;
        _fresh = true;
        _windowEnd = -1f;
    }

    /// <summary>Plays no state any more, as when made; entering one sets everything else.</summary>
    public void Leave() => State = null;

    /// <summary>Stops time without leaving the state; the window closes so nothing is passed again.</summary>
    public void Hold() => _windowEnd = -1f;

    /// <summary>Works out the clip weights, length and speed from the parameters.</summary>
    public void Weigh(float[] parameters)
    {
        var state = State!;
        var leaves = state.Leaves;
        Array.Clear(LeafWeights, 0, leaves.Length);
        state.Motion?.Weigh(parameters, 1f, LeafWeights);

        var length = 0f;
        var total = 0f;
        DominantLeaf = -1;
        for (var i = 0; i < leaves.Length; i++)
        {
            var weight = LeafWeights[i];
            length += weight * leaves[i].Clip.Length;
            total += weight;
            if (weight > 0f && (DominantLeaf < 0 || weight > LeafWeights[DominantLeaf]))
                DominantLeaf = i;
        }

        Length = total > 0f ? length / total : leaves.Length > 0 ? leaves[0].Clip.Length : 1f;
        SpeedMultiplier = state.SpeedParameter >= 0 ? parameters[state.SpeedParameter] : 1f;
    }

    /// <summary>Moves time on by seconds of playback (already scaled by the animator's speed).</summary>
    public void Advance(float seconds)
    {
        var delta = Math.Clamp(seconds * State!.Definition.Speed * SpeedMultiplier / Length, -MaxAdvance, MaxAdvance);
        _windowWhole = _whole;
        _windowStart = Fraction;
        _windowIncludesStart = _fresh;
        _fresh = false;

        var fraction = Fraction + delta;
        var carry = MathF.Floor(fraction);
        _whole += (int)carry;
        fraction -= carry;
        if (fraction >= 1f)
        {
            fraction = 0f;
            _whole++;
        }

        Fraction = fraction;
        _windowEnd = _whole - _windowWhole + Fraction;
    }

    /// <summary>True when the last advance passed the normalized mark (0..1); see <see cref="CyclePassed"/>.</summary>
    public bool Passed(float mark, bool repeating) => CyclePassed(mark, repeating) >= 0;

    /// <summary>
    /// Whether the last advance passed the normalized mark (0..1): -1 if not, otherwise 0 when it
    /// was passed in the cycle the advance started in and 1 when in the next. Repeating marks count
    /// in any cycle, others only in the first. The start of the window counts only right after entering.
    /// </summary>
    public int CyclePassed(float mark, bool repeating)
    {
        if (_windowEnd < _windowStart)
            return -1;
        if (!repeating)
        {
            var position = mark - _windowWhole;
            var after = _windowIncludesStart ? position >= _windowStart : position > _windowStart;
            return after && position <= _windowEnd ? 0 : -1;
        }

        var cycle = MathF.Max(0f, MathF.Ceiling(_windowStart - mark));
        if (!_windowIncludesStart && mark + cycle <= _windowStart)
            cycle += 1f;
        return mark + cycle <= _windowEnd ? (int)cycle : -1;
    }

    /// <summary>Whether a transition's exit time has come: each cycle up to a time of 1 when looping, once reached otherwise.</summary>
    public bool ExitTimeReached(float exitTime) =>
        Loop && exitTime <= 1f ? Passed(exitTime, true) : NormalizedTime >= exitTime;
}
