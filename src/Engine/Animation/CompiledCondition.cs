/*
 * Tests one condition against an array of float parameter values, using an index in place of the
 * parameter's name.
 */
namespace Engine.Animation;

/// <summary>A transition condition with its parameter looked up; a missing parameter never holds.</summary>
internal readonly record struct CompiledCondition(AnimatorConditionMode Mode, int Parameter, float Threshold, bool IsTrigger)
{
    public bool Holds(float[] values)
    {
        // A negative index fails every mode, IfNot and NotEqual included, so a transition with
        // such a condition cannot pass.
        if (Parameter < 0)
            return false;
        var value = values[Parameter];
        return Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > Threshold,
            AnimatorConditionMode.Less => value < Threshold,
            AnimatorConditionMode.Equals => value == Threshold,
            _ => value != Threshold,
        };
    }
}
