namespace Engine.Animation;

/// <summary>
/// The state machine of one layer for one animator: the playing state, a cross-fade into the next
/// one, and the layer's pose from the last update. A transition that interrupts a cross-fade
/// starts from a still of the pose on screen, so nothing jumps.
/// </summary>
internal sealed class LayerPlayback
{
    private readonly CompiledLayer _layer;
    private readonly AnimatorParameters _parameters;
    private readonly AnimatorCallbacks _callbacks;
    private StatePlayback _current;
    private StatePlayback _next;
    private float _elapsed;
    private float _duration;

    public LayerPlayback(CompiledLayer layer, AnimatorParameters parameters, AnimatorCallbacks callbacks, int maxLeaves, int parts)
    {
        _layer = layer;
        _parameters = parameters;
        _callbacks = callbacks;
        _current = new StatePlayback(maxLeaves);
        _next = new StatePlayback(maxLeaves);
        Pose = new PoseBuffer(parts);
        HeldPose = new PoseBuffer(parts);
        Weight = DefaultWeight;
    }

    public int Index => _layer.Index;

    public CompiledLayer Layer => _layer;

    public bool HasStates => _current.State != null;

    /// <summary>The state being played, or being left during a transition.</summary>
    public StatePlayback Current => _current;

    /// <summary>The state being faded into, if in a transition.</summary>
    public StatePlayback? Next => InTransition ? _next : null;

    public bool InTransition { get; private set; }

    /// <summary>During a transition that interrupted another: the source is the still in <see cref="HeldPose"/>.</summary>
    public bool SourceHeld { get; private set; }

    /// <summary>0..1 through the transition: the weight of the next state.</summary>
    public float TransitionWeight => InTransition ? Math.Clamp(_elapsed / _duration, 0f, 1f) : 0f;

    public PoseBuffer Pose { get; }

    public PoseBuffer HeldPose { get; }

    public float Weight { get; set; }

    private float DefaultWeight => _layer.Index == 0 ? 1f : _layer.Definition.DefaultWeight;

    /// <summary>As made: no state, no transition, the layer's default weight and the rest pose; then into the default state.</summary>
    public void Restart(PoseBuffer rest)
    {
        _current.Leave();
        _next.Leave();
        InTransition = false;
        SourceHeld = false;
        _elapsed = 0f;
        _duration = 0f;
        Weight = DefaultWeight;
        Pose.CopyFrom(rest);
        Start();
    }

    public void Start()
    {
        if (_layer.DefaultState >= 0)
            SwitchTo(_layer.DefaultState, 0f);
    }

    /// <summary>Advances by seconds of playback (already scaled by the animator's speed) and takes at most one transition.</summary>
    public void Step(float seconds)
    {
        if (!HasStates)
            return;

        var values = _parameters.Values;
        if (!SourceHeld)
            Advance(_current, seconds, values);
        if (InTransition)
            Advance(_next, seconds, values);
        _callbacks.CollectEvents(InTransition ? _next : _current, Index);

        if (InTransition)
        {
            _elapsed += MathF.Abs(seconds);
            if (_elapsed >= _duration)
                Complete();
        }

        var taken = FindTransition(values);
        if (taken != null)
        {
            _parameters.ConsumeTriggers(taken);
            var definition = taken.Definition;
            Begin(taken.Destination, definition.Duration, definition.Offset);
        }

        if (!SourceHeld)
            _current.Weigh(values);
        if (InTransition)
            _next.Weigh(values);
    }

    /// <summary>Jumps straight into the state, ending any transition.</summary>
    public void SwitchTo(int state, float normalizedTime)
    {
        if (InTransition)
        {
            if (!SourceHeld)
                _callbacks.StateExited(_current, Index);
            _callbacks.StateExited(_next, Index);
        }
        else if (_current.State != null)
        {
            _callbacks.StateExited(_current, Index);
        }

        InTransition = false;
        SourceHeld = false;
        _current.Enter(_layer.States[state], normalizedTime);
        _current.Weigh(_parameters.Values);
        _callbacks.StateEntered(_current, Index);
    }

    /// <summary>Cross-fades into the state over the duration in seconds (0 jumps).</summary>
    public void Begin(int state, float duration, float normalizedTime)
    {
        if (duration <= 0f || _current.State == null)
        {
            SwitchTo(state, normalizedTime);
            return;
        }

        if (InTransition)
        {
            HeldPose.CopyFrom(Pose);
            if (!SourceHeld)
                _callbacks.StateExited(_current, Index);
            _callbacks.StateExited(_next, Index);
            (_current, _next) = (_next, _current);
            _current.Hold();
            SourceHeld = true;
        }

        _next.Enter(_layer.States[state], normalizedTime);
        _next.Weigh(_parameters.Values);
        _callbacks.StateEntered(_next, Index);
        InTransition = true;
        _elapsed = 0f;
        _duration = duration;
    }

    private void Complete()
    {
        if (!SourceHeld)
            _callbacks.StateExited(_current, Index);
        (_current, _next) = (_next, _current);
        InTransition = false;
        SourceHeld = false;
    }

    private static void Advance(StatePlayback playback, float seconds, float[] values)
    {
        playback.Weigh(values);
        playback.Advance(seconds);
    }

    /// <summary>Transitions from any state come first, then the playing state's own (not while fading).</summary>
    private CompiledTransition? FindTransition(float[] values)
    {
        var heading = InTransition ? _next : _current;
        var anyState = _layer.AnyStateTransitions;
        for (var i = 0; i < anyState.Length; i++)
        {
            var transition = anyState[i];
            if (transition.Destination == heading.State!.Index && !transition.Definition.CanTransitionToSelf)
                continue;
            if (Allows(transition, heading, values))
                return transition;
        }

        if (InTransition)
            return null;
        var own = _current.State!.Transitions;
        for (var i = 0; i < own.Length; i++)
        {
            if (Allows(own[i], _current, values))
                return own[i];
        }

        return null;
    }

    private static bool Allows(CompiledTransition transition, StatePlayback source, float[] values) =>
        (!transition.Definition.HasExitTime || source.ExitTimeReached(transition.Definition.ExitTime)) &&
        transition.ConditionsHold(values);
}
