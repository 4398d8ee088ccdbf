namespace Engine.Animation;

/// <summary>
/// A named call a clip makes when playback passes its normalized time, with optional parameters.
/// Delivered to the <see cref="IAnimationEventReceiver"/> components on the animator's object.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float normalizedTime, string functionName)
    {
        if (normalizedTime is < 0f or > 1f || float.IsNaN(normalizedTime))
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "Events sit at normalized times 0..1.");
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        NormalizedTime = normalizedTime;
        FunctionName = functionName;
    }

    public float NormalizedTime { get; }

    public string FunctionName { get; }

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public string? StringParameter { get; init; }

    /// <summary>The clip the event belongs to, once added to one.</summary>
    public AnimationClip? Clip { get; internal set; }

    public override string ToString() => $"{FunctionName} at {NormalizedTime} of {Clip?.Name}";
}
