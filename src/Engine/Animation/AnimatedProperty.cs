namespace Engine.Animation;

/// <summary>One component of a part's local position, rotation (Euler degrees) or scale.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,
}
