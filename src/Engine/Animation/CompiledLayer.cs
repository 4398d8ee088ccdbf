namespace Engine.Animation;

/// <summary>A layer as laid out for playback, with its mask as a weight per part.</summary>
internal sealed class CompiledLayer
{
    public CompiledLayer(AnimatorControllerLayer definition, CompiledState[] states, float[] partMask)
    {
        Definition = definition;
        States = states;
        PartMask = partMask;
    }

    public AnimatorControllerLayer Definition { get; }

    public int Index => Definition.Index;

    public CompiledState[] States { get; }

    /// <summary>1 for parts the layer may move, 0 for the others.</summary>
    public float[] PartMask { get; }

    public CompiledTransition[] AnyStateTransitions { get; set; } = [];

    public int DefaultState { get; set; } = -1;

    public int FindState(string name)
    {
        for (var i = 0; i < States.Length; i++)
        {
            if (States[i].Definition.Name == name)
                return i;
        }

        return -1;
    }
}
