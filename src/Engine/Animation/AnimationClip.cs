using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A procedural pose over time: curves that set the local position, rotation (Euler degrees) and
/// scale of parts found by their path below the animator ("Body/LeftArm"; "" is the animator's own
/// object), plus events at normalized times. Whether it repeats is up to the state that plays it.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length)
        : base(name)
    {
        if (!(length > 0f))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts longer than zero seconds.");
        Length = length;
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>The clip's events by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Keys one component; the curve's time is in seconds unless told otherwise.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve, ClipTimeBase timeBase = ClipTimeBase.Seconds) =>
        Set(path, property, new ClipCurve(curve, timeBase));

    /// <summary>Drives one component by a function of normalized time (or seconds).</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, Func<float, float> function, ClipTimeBase timeBase = ClipTimeBase.Normalized) =>
        Set(path, property, new ClipCurve(function, timeBase));

    public AnimationClip SetPosition(string path, Vector3 localPosition) => Set(path, 0, new ClipVectorCurve(localPosition));

    public AnimationClip SetPosition(string path, Func<float, Vector3> localPosition, ClipTimeBase timeBase = ClipTimeBase.Normalized) =>
        Set(path, 0, new ClipVectorCurve(localPosition, timeBase));

    public AnimationClip SetRotation(string path, Vector3 eulerDegrees) => Set(path, 1, new ClipVectorCurve(eulerDegrees));

    public AnimationClip SetRotation(string path, Func<float, Vector3> eulerDegrees, ClipTimeBase timeBase = ClipTimeBase.Normalized) =>
        Set(path, 1, new ClipVectorCurve(eulerDegrees, timeBase));

    public AnimationClip SetScale(string path, Vector3 localScale) => Set(path, 2, new ClipVectorCurve(localScale));

    public AnimationClip SetScale(string path, Func<float, Vector3> localScale, ClipTimeBase timeBase = ClipTimeBase.Normalized) =>
        Set(path, 2, new ClipVectorCurve(localScale, timeBase));

    public AnimationClip AddEvent(float normalizedTime, string functionName, float floatParameter = 0f, int intParameter = 0, string? stringParameter = null) =>
        AddEvent(new AnimationEvent(normalizedTime, functionName)
        {
            FloatParameter = floatParameter,
            IntParameter = intParameter,
            StringParameter = stringParameter,
        });

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ThrowIfLocked();
        if (animationEvent.Clip != null)
            throw new InvalidOperationException($"The event {animationEvent.FunctionName} already belongs to {animationEvent.Clip.Name}.");
        animationEvent.Clip = this;
        var index = _events.Count;
        while (index > 0 && _events[index - 1].NormalizedTime > animationEvent.NormalizedTime)
            index--;
        _events.Insert(index, animationEvent);
        return this;
    }

    private AnimationClip Set(string path, AnimatedProperty property, ClipCurve curve)
    {
        ThrowIfLocked();
        TrackFor(path).Set(property, curve);
        return this;
    }

    private AnimationClip Set(string path, int group, ClipVectorCurve curve)
    {
        ThrowIfLocked();
        TrackFor(path).Set(group, curve);
        return this;
    }

    private ClipTrack TrackFor(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var track in _tracks)
        {
            if (track.Path == path)
                return track;
        }

        var created = new ClipTrack(path);
        _tracks.Add(created);
        return created;
    }
}
