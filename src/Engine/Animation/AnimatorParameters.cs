using Engine.Diagnostics;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// One animator's parameter values (bools, triggers and integers kept as floats) and the damping
/// velocities of its floats. Unknown names and wrong types are logged once per name and ignored.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly ControllerLayout _layout;
    private readonly float[] _velocities;

    public AnimatorParameters(ControllerLayout layout)
    {
        _layout = layout;
        Values = new float[layout.Parameters.Count];
        _velocities = new float[Values.Length];
        for (var i = 0; i < Values.Length; i++)
            Values[i] = layout.Parameters[i].DefaultValue;
    }

    public float[] Values { get; }

    /// <summary>Every parameter back to its default, with no damping under way.</summary>
    public void Restart()
    {
        for (var i = 0; i < Values.Length; i++)
            Values[i] = _layout.Parameters[i].DefaultValue;
        Array.Clear(_velocities);
    }

    /// <summary>The index of the parameter if it exists with one of the accepted types, otherwise -1 (and a warning the first time).</summary>
    public int Find(string name, AnimatorControllerParameterType type, bool acceptTrigger = false)
    {
        var index = _layout.FindParameter(name);
        if (index < 0)
        {
            if (_layout.FirstComplaint(name))
                Log.Warning($"Parameter '{name}' does not exist (animator controller {_layout.Controller.Name}).");
            return -1;
        }

        return Accepts(index, type, acceptTrigger) ? index : Mismatch(index, type, _layout.FirstComplaint(name));
    }

    public int Find(int hash, AnimatorControllerParameterType type, bool acceptTrigger = false)
    {
        var index = _layout.FindParameter(hash);
        if (index < 0)
        {
            if (_layout.FirstComplaint(hash))
                Log.Warning($"Parameter with hash {hash} does not exist (animator controller {_layout.Controller.Name}).");
            return -1;
        }

        return Accepts(index, type, acceptTrigger) ? index : Mismatch(index, type, _layout.FirstComplaint(hash));
    }

    public void SetFloat(int index, float value)
    {
        Values[index] = value;
        _velocities[index] = 0f;
    }

    /// <summary>Moves the float towards value with a critically damped spring that keeps its own velocity; a damp time of 0 sets it at once.</summary>
    public void SetFloat(int index, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(index, value);
            return;
        }

        Values[index] = Mathf.SmoothDamp(Values[index], value, ref _velocities[index], dampTime, deltaTime);
    }

    /// <summary>Clears the triggers a taken transition tested.</summary>
    public void ConsumeTriggers(CompiledTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Length; i++)
        {
            if (conditions[i].IsTrigger)
                Values[conditions[i].Parameter] = 0f;
        }
    }

    private bool Accepts(int index, AnimatorControllerParameterType type, bool acceptTrigger)
    {
        var actual = _layout.Parameters[index].Type;
        return actual == type || (acceptTrigger && actual == AnimatorControllerParameterType.Trigger);
    }

    private int Mismatch(int index, AnimatorControllerParameterType wanted, bool firstTime)
    {
        if (firstTime)
        {
            var parameter = _layout.Parameters[index];
            Log.Warning($"Parameter '{parameter.Name}' is a {parameter.Type}, not a {wanted} (animator controller {_layout.Controller.Name}).");
        }

        return -1;
    }
}
