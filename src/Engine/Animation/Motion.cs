namespace Engine.Animation;

/// <summary>What a state plays: an <see cref="AnimationClip"/> or a <see cref="BlendTree"/> of motions.</summary>
public abstract class Motion
{
    private protected Motion(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Set once a controller uses the motion; its structure can no longer change.</summary>
    internal bool Locked { get; set; }

    private protected void ThrowIfLocked()
    {
        if (Locked)
            throw new InvalidOperationException($"{Name} is used by an animator controller; finish building it before the controller is used.");
    }

    public override string ToString() => Name;
}
