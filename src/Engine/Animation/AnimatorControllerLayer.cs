namespace Engine.Animation;

/// <summary>
/// One state machine of a controller. The first layer is the base pose; later layers override the
/// layers below them with their weight, limited to the parts under their mask paths if they have any.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyStateTransitions = new();
    private readonly List<string> _maskPaths = new();
    private AnimatorState? _defaultState;
    private float _defaultWeight = 1f;

    internal AnimatorControllerLayer(AnimatorController controller, string name, int index)
    {
        Controller = controller;
        Name = name;
        Index = index;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public int Index { get; }

    /// <summary>The weight an animator starts the layer with (the base layer always counts fully).</summary>
    public float DefaultWeight
    {
        get => _defaultWeight;
        set => _defaultWeight = Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            Controller.ThrowIfLocked();
            if (value != null)
                CheckOwnState(value);
            _defaultState = value;
        }
    }

    /// <summary>Parts the layer may move: each path and everything below it. Empty means all parts.</summary>
    public IReadOnlyList<string> MaskPaths => _maskPaths;

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Controller.ThrowIfLocked();
        if (FindState(name) != null)
            throw new ArgumentException($"Layer {Name} already has a state named {name}.", nameof(name));
        var state = new AnimatorState(this, name, motion);
        _states.Add(state);
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        CheckOwnState(destination);
        var transition = new AnimatorStateTransition(Controller, null, destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorControllerLayer AddMaskPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Controller.ThrowIfLocked();
        _maskPaths.Add(path);
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    /// <summary>True when the mask lets the layer move the part at the path.</summary>
    public bool Masks(string path)
    {
        if (_maskPaths.Count == 0)
            return true;
        foreach (var maskPath in _maskPaths)
        {
            if (maskPath.Length == 0 || path == maskPath ||
                (path.Length > maskPath.Length && path.StartsWith(maskPath, StringComparison.Ordinal) && path[maskPath.Length] == '/'))
                return true;
        }

        return false;
    }

    internal void CheckOwnState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Controller.ThrowIfLocked();
        if (state.Layer != this)
            throw new ArgumentException($"{state} belongs to another layer than {Name}.", nameof(state));
    }
}
