namespace Engine.Animation;

/// <summary>A named value of a controller that conditions and blend trees read; each animator keeps its own copy.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimatorControllerParameterType Type { get; }

    /// <summary>The starting value; bools and triggers are 0 or 1, integers whole numbers.</summary>
    public float DefaultValue { get; }

    public override string ToString() => $"{Type} {Name}";
}
