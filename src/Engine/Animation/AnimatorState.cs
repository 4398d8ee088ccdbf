namespace Engine.Animation;

/// <summary>A node of a layer's state machine: the motion it plays, how fast, whether it repeats, and its ways out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();
    private readonly List<Func<StateMachineBehaviour>> _behaviours = new();
    private string? _speedParameter;

    internal AnimatorState(AnimatorControllerLayer layer, string name, Motion? motion)
    {
        Layer = layer;
        Name = name;
        NameHash = Animator.StringToHash(name);
        Motion = motion;
    }

    public AnimatorControllerLayer Layer { get; }

    public string Name { get; }

    public int NameHash { get; }

    public Motion? Motion { get; }

    /// <summary>Playback rate (1 = the motion's own length).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, if any.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            Layer.Controller.ThrowIfLocked();
            _speedParameter = value;
        }
    }

    /// <summary>Repeats when the end is reached; otherwise holds the last pose.</summary>
    public bool Loop { get; set; } = true;

    public string Tag { get; set; } = string.Empty;

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    internal IReadOnlyList<Func<StateMachineBehaviour>> BehaviourFactories => _behaviours;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        Layer.CheckOwnState(destination);
        var transition = new AnimatorStateTransition(Layer.Controller, this, destination);
        _transitions.Add(transition);
        return transition;
    }

    public AnimatorState AddBehaviour<T>() where T : StateMachineBehaviour, new() => AddBehaviour(static () => new T());

    /// <summary>Each animator calls the factory once for its own instance.</summary>
    public AnimatorState AddBehaviour(Func<StateMachineBehaviour> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        Layer.Controller.ThrowIfLocked();
        _behaviours.Add(factory);
        return this;
    }

    public override string ToString() => $"{Layer.Name}.{Name}";
}
