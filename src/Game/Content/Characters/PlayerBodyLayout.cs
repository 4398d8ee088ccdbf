using System.Numerics;

namespace Game.Content.Characters;

/// <summary>
/// Where each joint sits relative to its parent part, in model units: the character stands 1.8
/// tall with the soles at the model's origin and faces +Z.
/// </summary>
public static class PlayerBodyLayout
{
    public const float Height = 1.8f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.37f;
    public const float AnkleHeight = 0.1f;
    public const float UpperArmLength = 0.27f;
    public const float ForearmLength = 0.24f;

    /// <summary>The top of the helmet above the neck joint.</summary>
    public const float HeadHeight = 0.38f;

    public static readonly Vector3 Hips = new(0f, ThighLength + ShinLength + AnkleHeight + 0.03f, 0f);
    public static readonly Vector3 Torso = new(0f, 0.07f, 0f);
    public static readonly Vector3 Head = new(0f, Height - HeadHeight - Hips.Y - Torso.Y, 0f);
    public static readonly Vector3 LeftShoulder = new(-0.29f, 0.36f, 0f);
    public static readonly Vector3 LeftHip = new(-0.11f, -0.03f, 0f);
    public static readonly Vector3 Elbow = new(0f, -UpperArmLength, 0f);
    public static readonly Vector3 Wrist = new(0f, -ForearmLength, 0f);
    public static readonly Vector3 Knee = new(0f, -ThighLength, 0f);
    public static readonly Vector3 Ankle = new(0f, -ShinLength, 0f);

    /// <summary>In the right hand's space: in the fist, turned so +Z runs along the forearm away from the elbow.</summary>
    public static readonly Vector3 WeaponGrip = new(0f, -0.05f, 0.005f);
    public static readonly Vector3 WeaponGripEuler = new(90f, 0f, 0f);

    /// <summary>In the head's space: the top of the helmet.</summary>
    public static readonly Vector3 HeadTop = new(0f, HeadHeight, 0f);

    /// <summary>In the torso's space: the back face of the backpack.</summary>
    public static readonly Vector3 BackpackBack = new(0f, 0.25f, -0.28f);

    public static Vector3 Mirror(Vector3 left) => left with { X = -left.X };
}
