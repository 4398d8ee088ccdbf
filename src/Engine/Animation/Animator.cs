using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the parts below its object. Parameters steer the
/// state machines; the runtime's <see cref="AnimationSystem"/> evaluates enabled animators once per
/// frame after the late updates, and <see cref="Update(float)"/> evaluates at once. The animator
/// binds to its parts on first use and captures their rest pose then; call <see cref="Rebind"/>
/// after changing the hierarchy. Unknown parameter or state names are logged once and ignored.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private ControllerPlayback? _playback;
    private AnimationSystem? _system;
    private bool _warnedNoController;

    /// <summary>Raised after an update in which a state started playing (once per start).</summary>
    public event Action<AnimatorStateInfo>? StateEntered;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value)
                return;
            _playback?.Bindings.RestoreRest();
            _playback = null;
            _controller = value;
        }
    }

    /// <summary>Multiplies the playback rate of every state and transition.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>
    /// Far from the main camera the system evaluates this animator only every second or fourth
    /// frame, with the time of the frames between: for members of a crowd, whose far poses nobody
    /// follows frame by frame. Its events then come up to three frames late. Off by default.
    /// </summary>
    public bool ThinsOutWhenFar { get; set; }

    /// <summary>Frame time the system held back from a thinned-out animator, given with its next evaluation.</summary>
    internal float HeldSeconds { get; set; }

    /// <summary>True once the animator has bound its controller to its parts.</summary>
    public bool IsInitialized => _playback != null;

    public int LayerCount => _controller?.Layers.Count ?? 0;

    internal int SystemSlot { get; set; } = -1;

    /// <summary>A stable hash of a parameter or state name (FNV-1a), for the id overloads.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash ^= c;
                hash *= 16777619u;
            }

            return (int)hash;
        }
    }

    public float GetFloat(string name) => Read(Find(name, AnimatorControllerParameterType.Float));

    public float GetFloat(int id) => Read(Find(id, AnimatorControllerParameterType.Float));

    public void SetFloat(string name, float value) => WriteFloat(Find(name, AnimatorControllerParameterType.Float), value);

    public void SetFloat(int id, float value) => WriteFloat(Find(id, AnimatorControllerParameterType.Float), value);

    /// <summary>Moves the parameter towards value by a smooth damp with its own velocity; a damp time of 0 sets it at once.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        DampFloat(Find(name, AnimatorControllerParameterType.Float), value, dampTime, deltaTime);

    public void SetFloat(int id, float value, float dampTime, float deltaTime) =>
        DampFloat(Find(id, AnimatorControllerParameterType.Float), value, dampTime, deltaTime);

    /// <summary>True for a set bool; a trigger reads as set until a transition consumes it.</summary>
    public bool GetBool(string name) => Read(Find(name, AnimatorControllerParameterType.Bool, true)) != 0f;

    public bool GetBool(int id) => Read(Find(id, AnimatorControllerParameterType.Bool, true)) != 0f;

    public void SetBool(string name, bool value) => Write(Find(name, AnimatorControllerParameterType.Bool), value ? 1f : 0f);

    public void SetBool(int id, bool value) => Write(Find(id, AnimatorControllerParameterType.Bool), value ? 1f : 0f);

    public int GetInteger(string name) => (int)Read(Find(name, AnimatorControllerParameterType.Int));

    public int GetInteger(int id) => (int)Read(Find(id, AnimatorControllerParameterType.Int));

    public void SetInteger(string name, int value) => Write(Find(name, AnimatorControllerParameterType.Int), value);

    public void SetInteger(int id, int value) => Write(Find(id, AnimatorControllerParameterType.Int), value);

    /// <summary>Sets the trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Write(Find(name, AnimatorControllerParameterType.Trigger), 1f);

    public void SetTrigger(int id) => Write(Find(id, AnimatorControllerParameterType.Trigger), 1f);

    public void ResetTrigger(string name) => Write(Find(name, AnimatorControllerParameterType.Trigger), 0f);

    public void ResetTrigger(int id) => Write(Find(id, AnimatorControllerParameterType.Trigger), 0f);

    /// <summary>The playing state, or during a transition the one being left.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex = 0)
    {
        var layer = Layer(layerIndex);
        return layer is { HasStates: true } ? layer.Current.Info : default;
    }

    /// <summary>The state being faded into, or an invalid info outside transitions.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layerIndex = 0) => Layer(layerIndex)?.Next?.Info ?? default;

    public bool IsInTransition(int layerIndex = 0) => Layer(layerIndex)?.InTransition ?? false;

    public float GetLayerWeight(int layerIndex) => Layer(layerIndex)?.Weight ?? 0f;

    /// <summary>Weight of an override layer, 0..1; the base layer always counts fully.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        var layer = Layer(layerIndex);
        if (layer != null && layerIndex > 0)
            layer.Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Jumps into the state at the normalized time, ending any transition; the pose follows on the next update.</summary>
    public void Play(string stateName, float normalizedTime = 0f, int layerIndex = 0)
    {
        var layer = Layer(layerIndex);
        if (layer == null)
            return;
        var state = _playback!.FindState(layer, stateName);
        if (state >= 0)
            layer.SwitchTo(state, normalizedTime);
    }

    /// <summary>Cross-fades into the state over duration seconds, starting it at the normalized time offset.</summary>
    public void CrossFade(string stateName, float duration, float normalizedTimeOffset = 0f, int layerIndex = 0)
    {
        var layer = Layer(layerIndex);
        if (layer == null)
            return;
        var state = _playback!.FindState(layer, stateName);
        if (state >= 0)
            layer.Begin(state, duration, normalizedTimeOffset);
    }

    /// <summary>This animator's instance of a state behaviour of the controller.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour => Playback(true)?.Callbacks.FindBehaviour<T>();

    /// <summary>Puts the parts back to their rest pose and binds afresh on next use: parameters and states start over.</summary>
    public void Rebind()
    {
        HeldSeconds = 0f;
        _playback?.Bindings.RestoreRest();
        _playback = null;
    }

    /// <summary>
    /// Puts the parts back to their rest pose and starts parameters and states over, as
    /// <see cref="Rebind"/> does, but keeps the binding to the parts and everything built for it:
    /// for pooled copies whose hierarchy stays as it was bound, so that a respawn builds nothing.
    /// State behaviours keep their instances.
    /// </summary>
    public void Restart()
    {
        HeldSeconds = 0f;
        _playback?.Restart();
    }

    /// <summary>Evaluates now: advances by deltaTime (times <see cref="Speed"/>), takes due transitions, applies the pose and delivers callbacks. Update(0) applies the current parameters at once.</summary>
    public void Update(float deltaTime) => Playback(false)?.Update(this, deltaTime * Speed);

    internal void RaiseStateEntered(AnimatorStateInfo info) => StateEntered?.Invoke(info);

    protected internal override void OnEnable()
    {
        var runtime = Runtime.Current;
        if (runtime == null)
            return;
        _system = AnimationSystem.For(runtime);
        _system.Add(this);
    }

    protected internal override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
    }

    private ControllerPlayback? Playback(bool warn)
    {
        if (_playback != null)
            return _playback;
        if (_controller == null)
        {
            if (warn && !_warnedNoController)
            {
                _warnedNoController = true;
                Log.Warning($"Animator on {Name} has no controller.");
            }

            return null;
        }

        _playback = new ControllerPlayback(_controller, Transform);
        return _playback;
    }

    private LayerPlayback? Layer(int index) => Playback(true)?.Layer(index);

    private int Find(string name, AnimatorControllerParameterType type, bool acceptTrigger = false) =>
        Playback(true)?.Parameters.Find(name, type, acceptTrigger) ?? -1;

    private int Find(int id, AnimatorControllerParameterType type, bool acceptTrigger = false) =>
        Playback(true)?.Parameters.Find(id, type, acceptTrigger) ?? -1;

    private float Read(int index) => index < 0 ? 0f : _playback!.Parameters.Values[index];

    private void Write(int index, float value)
    {
        if (index >= 0)
            _playback!.Parameters.Values[index] = value;
    }

    private void WriteFloat(int index, float value)
    {
        if (index >= 0)
            _playback!.Parameters.SetFloat(index, value);
    }

    private void DampFloat(int index, float value, float dampTime, float deltaTime)
    {
        if (index >= 0)
            _playback!.Parameters.SetFloat(index, value, dampTime, deltaTime);
    }
}
