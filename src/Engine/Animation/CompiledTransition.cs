namespace Engine.Animation;

/// <summary>A transition with its destination and condition parameters resolved to indices.</summary>
internal sealed class CompiledTransition
{
    public CompiledTransition(AnimatorStateTransition definition, int destination, CompiledCondition[] conditions)
    {
        Definition = definition;
        Destination = destination;
        Conditions = conditions;
    }

    public AnimatorStateTransition Definition { get; }

    /// <summary>The destination's index in its layer.</summary>
    public int Destination { get; }

    public CompiledCondition[] Conditions { get; }

    public bool ConditionsHold(float[] values)
    {
        for (var i = 0; i < Conditions.Length; i++)
        {
            if (!Conditions[i].Holds(values))
                return false;
        }

        return true;
    }
}
