using System.Numerics;

namespace Engine.Animation;

/// <summary>A whole position, rotation (Euler degrees) or scale of a clip: a fixed value or a function of time.</summary>
internal sealed class ClipVectorCurve
{
    private readonly Func<float, Vector3>? _function;
    private readonly Vector3 _constant;
    private readonly ClipTimeBase _timeBase;

    public ClipVectorCurve(Vector3 constant)
    {
        _constant = constant;
    }

    public ClipVectorCurve(Func<float, Vector3> function, ClipTimeBase timeBase)
    {
        _function = function;
        _timeBase = timeBase;
    }

    public Vector3 Evaluate(float seconds, float normalized)
    {
        if (_function == null)
            return _constant;
        return _function(_timeBase == ClipTimeBase.Seconds ? seconds : normalized);
    }
}
