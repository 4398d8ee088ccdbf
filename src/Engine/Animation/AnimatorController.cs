namespace Engine.Animation;

/// <summary>
/// The definition an <see cref="Animator"/> plays: parameters and layers of states with their
/// motions and transitions. Built once in code and shared by any number of animators, which keep
/// their own parameter values and playback. Once an animator uses it, its structure is fixed
/// (timing values such as speeds and durations stay adjustable).
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorControllerLayer> _layers = new();
    private ControllerLayout? _layout;

    public AnimatorController(string name = "Animator Controller")
    {
        Name = name;
        _layers.Add(new AnimatorControllerLayer(this, "Base Layer", 0));
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    public AnimatorControllerLayer BaseLayer => _layers[0];

    /// <summary>True once an animator has used the controller.</summary>
    public bool IsLocked => _layout != null;

    internal ControllerLayout Layout => _layout ??= ControllerCompiler.Compile(this);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => Add(name, AnimatorControllerParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => Add(name, AnimatorControllerParameterType.Int, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => Add(name, AnimatorControllerParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => Add(name, AnimatorControllerParameterType.Trigger, 0f);

    /// <summary>Adds an override layer above the existing ones.</summary>
    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfLocked();
        var layer = new AnimatorControllerLayer(this, name, _layers.Count);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string name, Motion? motion = null) => BaseLayer.AddState(name, motion);

    /// <summary>Adds a transition from any state of the base layer.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination) => BaseLayer.AddAnyStateTransition(destination);

    public AnimatorControllerParameter? FindParameter(string name)
    {
        foreach (var parameter in _parameters)
        {
            if (parameter.Name == name)
                return parameter;
        }

        return null;
    }

    internal void ThrowIfLocked()
    {
        if (IsLocked)
            throw new InvalidOperationException($"The controller {Name} is in use by an animator; finish building it before assigning it.");
    }

    private AnimatorController Add(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ThrowIfLocked();
        if (FindParameter(name) != null)
            throw new ArgumentException($"The controller {Name} already has a parameter named {name}.", nameof(name));
        _parameters.Add(new AnimatorControllerParameter(name, type, defaultValue));
        return this;
    }

    public override string ToString() => Name;
}
