namespace Engine.Animation;

/// <summary>The time a clip's curve is evaluated at: seconds into the clip, or 0..1 through it.</summary>
public enum ClipTimeBase
{
    Seconds,
    Normalized,
}
