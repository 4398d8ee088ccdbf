namespace Engine.Animation;

/// <summary>What an <see cref="AnimationCurve"/> answers before its first key and after its last.</summary>
public enum CurveWrapMode
{
    /// <summary>The first or last key's value.</summary>
    Clamp,

    /// <summary>The keyed span repeats; the first and last keys are taken as the same point of the cycle.</summary>
    Loop,

    /// <summary>The keyed span plays forwards, then backwards.</summary>
    PingPong,
}
