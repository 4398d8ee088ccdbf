using System.Numerics;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// Everything a clip animates on one part, found by its path below the animator. A placement is
/// animated either as a whole vector or component by component; components left out keep the
/// part's rest value.
/// </summary>
internal sealed class ClipTrack
{
    private const int Groups = 3;
    private readonly ClipCurve?[] _components = new ClipCurve?[Groups * 3];
    private readonly ClipVectorCurve?[] _vectors = new ClipVectorCurve?[Groups];

    public ClipTrack(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public PoseChannels Channels { get; private set; }

    public void Set(AnimatedProperty property, ClipCurve curve)
    {
        var group = (int)property / 3;
        _vectors[group] = null;
        _components[(int)property] = curve;
        Channels |= ChannelOf(group);
    }

    public void Set(int group, ClipVectorCurve curve)
    {
        for (var i = 0; i < 3; i++)
            _components[group * 3 + i] = null;
        _vectors[group] = curve;
        Channels |= ChannelOf(group);
    }

    /// <summary>Writes the animated channels of the pose at the given clip time; others are left as they are.</summary>
    public void Sample(float seconds, float normalized, in RestPlacement rest, ref Vector3 position, ref Quaternion rotation, ref Vector3 scale)
    {
        if ((Channels & PoseChannels.Position) != 0)
            position = SampleGroup(0, seconds, normalized, rest.Position);
        if ((Channels & PoseChannels.Rotation) != 0)
            rotation = Rotations.Euler(SampleGroup(1, seconds, normalized, rest.EulerAngles));
        if ((Channels & PoseChannels.Scale) != 0)
            scale = SampleGroup(2, seconds, normalized, rest.Scale);
    }

    private Vector3 SampleGroup(int group, float seconds, float normalized, Vector3 rest)
    {
        var vector = _vectors[group];
        if (vector != null)
            return vector.Evaluate(seconds, normalized);
        var first = group * 3;
        return new Vector3(
            _components[first]?.Evaluate(seconds, normalized) ?? rest.X,
            _components[first + 1]?.Evaluate(seconds, normalized) ?? rest.Y,
            _components[first + 2]?.Evaluate(seconds, normalized) ?? rest.Z);
    }

    private static PoseChannels ChannelOf(int group) => group switch
    {
        0 => PoseChannels.Position,
        1 => PoseChannels.Rotation,
        _ => PoseChannels.Scale,
    };
}
