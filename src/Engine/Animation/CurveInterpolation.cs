namespace Engine.Animation;

/// <summary>How an <see cref="AnimationCurve"/> moves between two keys.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line from key to key.</summary>
    Linear,

    /// <summary>A Hermite spline through the keys with Catmull-Rom slopes; flat at clamped ends.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
