namespace Engine.Animation;

/// <summary>A state as laid out for playback: its leaf clips, motion weights and resolved transitions.</summary>
internal sealed class CompiledState
{
    public CompiledState(AnimatorState definition, int index, int globalIndex, CompiledClip[] leaves, CompiledMotion? motion, int speedParameter)
    {
        Definition = definition;
        Index = index;
        GlobalIndex = globalIndex;
        Leaves = leaves;
        Motion = motion;
        SpeedParameter = speedParameter;
        FullPath = definition.Layer.Name + "." + definition.Name;
        FullPathHash = Animator.StringToHash(FullPath);
    }

    public AnimatorState Definition { get; }

    /// <summary>Index within the layer.</summary>
    public int Index { get; }

    /// <summary>Index among all states of the controller.</summary>
    public int GlobalIndex { get; }

    public CompiledClip[] Leaves { get; }

    public CompiledMotion? Motion { get; }

    public int SpeedParameter { get; }

    public string FullPath { get; }

    public int FullPathHash { get; }

    public CompiledTransition[] Transitions { get; set; } = [];
}
