using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Animation;

/// <summary>
/// A motion that mixes child motions (clips or further trees) by one or two float parameters.
/// Children play in step: they share one normalized time, and the tree lasts the weighted mean of
/// their lengths.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<BlendTreeChild> _children = new();
    private readonly List<float> _thresholds = new();
    private readonly List<Vector2> _positions = new();

    private BlendTree(string name, BlendTreeType type, string parameter, string? parameterY)
        : base(name)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Type = type;
        Parameter = parameter;
        ParameterY = parameterY;
    }

    public BlendTreeType Type { get; }

    /// <summary>The float parameter of a 1D tree, or the X parameter of a 2D one.</summary>
    public string Parameter { get; }

    /// <summary>The Y parameter of a 2D tree.</summary>
    public string? ParameterY { get; }

    public IReadOnlyList<BlendTreeChild> Children => _children;

    public bool Is2D => Type != BlendTreeType.Simple1D;

    /// <summary>A tree over one parameter (for example idle, walk and run by speed).</summary>
    public static BlendTree Simple1D(string name, string parameter) => new(name, BlendTreeType.Simple1D, parameter, null);

    /// <summary>A tree over a direction (for example strafing by MovementX and MovementY).</summary>
    public static BlendTree SimpleDirectional2D(string name, string parameterX, string parameterY) =>
        new(name, BlendTreeType.SimpleDirectional2D, parameterX, NotEmpty(parameterY));

    public static BlendTree FreeformCartesian2D(string name, string parameterX, string parameterY) =>
        new(name, BlendTreeType.FreeformCartesian2D, parameterX, NotEmpty(parameterY));

    public BlendTree AddChild(Motion motion, float threshold)
    {
        if (Is2D)
            throw new InvalidOperationException($"{Name} blends in 2D; give its children positions.");
        return Add(new BlendTreeChild(motion, threshold, new Vector2(threshold, 0f)));
    }

    public BlendTree AddChild(Motion motion, Vector2 position)
    {
        if (!Is2D)
            throw new InvalidOperationException($"{Name} blends in 1D; give its children thresholds.");
        return Add(new BlendTreeChild(motion, 0f, position));
    }

    public BlendTree AddChild(Motion motion, float x, float y) => AddChild(motion, new Vector2(x, y));

    /// <summary>The child weights for the parameter value(s); they sum to 1. Y is ignored by 1D trees.</summary>
    public void GetChildWeights(Vector2 input, Span<float> weights)
    {
        if (weights.Length < _children.Count)
            throw new ArgumentException($"Room for {_children.Count} weights is needed.", nameof(weights));
        weights = weights[.._children.Count];
        switch (Type)
        {
            case BlendTreeType.Simple1D:
                Blend1DWeights.Compute(CollectionsMarshal.AsSpan(_thresholds), input.X, weights);
                break;
            case BlendTreeType.SimpleDirectional2D:
                DirectionalBlendWeights.Compute(CollectionsMarshal.AsSpan(_positions), input, weights);
                break;
            default:
                CartesianBlendWeights.Compute(CollectionsMarshal.AsSpan(_positions), input, weights);
                break;
        }
    }

    private BlendTree Add(BlendTreeChild child)
    {
        ThrowIfLocked();
        ArgumentNullException.ThrowIfNull(child.Motion);
        if (child.Motion == this)
            throw new ArgumentException($"{Name} cannot contain itself.");
        _children.Add(child);
        _thresholds.Add(child.Threshold);
        _positions.Add(child.Position);
        return this;
    }

    private static string NotEmpty(string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        return parameter;
    }
}
