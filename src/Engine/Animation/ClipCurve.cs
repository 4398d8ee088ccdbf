/*
 * Wraps one of two sources, depending on the constructor used, and feeds it whichever of the
 * caller's two times the time base selects.
 */
namespace Engine.Animation;

/// <summary>One animated float of a clip: a keyframe curve or a function of time.</summary>
internal sealed class ClipCurve
{
    private readonly AnimationCurve? _curve;
    private readonly Func<float, float>? _function;
    private readonly ClipTimeBase _timeBase;

    public ClipCurve(AnimationCurve curve, ClipTimeBase timeBase)
    {
        _curve = curve;
        _timeBase = timeBase;
    }

    public ClipCurve(Func<float, float> function, ClipTimeBase timeBase)
    {
        _function = function;
        _timeBase = timeBase;
    }

    public float Evaluate(float seconds, float normalized)
    {
        var time = _timeBase == ClipTimeBase.Seconds ? seconds : normalized;
        // The function is reached only when the curve is null, as the second constructor leaves
        // it.
        return _curve != null ? _curve.Evaluate(time) : _function!(time);
    }
}
