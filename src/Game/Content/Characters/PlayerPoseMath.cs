using System.Numerics;

namespace Game.Content.Characters;

/// <summary>Small helpers the procedural clips are written with; angles in degrees, clip time normalized.</summary>
public static class PlayerPoseMath
{
    /// <summary>The straight leg's length from hip joint to ankle joint.</summary>
    public const float LegLength = PlayerBodyLayout.ThighLength + PlayerBodyLayout.ShinLength;

    /// <summary>sin of a whole turn per cycle, shifted by a fraction of the cycle.</summary>
    public static float Wave(float t, float phase = 0f) => MathF.Sin(MathF.Tau * (t + phase));

    /// <summary>cos of a whole turn per cycle, shifted by a fraction of the cycle.</summary>
    public static float CoWave(float t, float phase = 0f) => MathF.Cos(MathF.Tau * (t + phase));

    /// <summary>0 below from, 1 above to, an S-curve between.</summary>
    public static float Smooth(float from, float to, float x)
    {
        var u = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    /// <summary>
    /// How far both thighs swing forward for the hips to sink by drop with the feet kept in place:
    /// the knees then bend by twice that and the feet tilt back by it to stay flat.
    /// </summary>
    public static float CrouchAngle(float drop)
    {
        var cosine = Math.Clamp((LegLength - drop) / LegLength, -1f, 1f);
        return MathF.Acos(cosine) * (180f / MathF.PI);
    }

    /// <summary>The same joint angles for the limb on the other side.</summary>
    public static Vector3 Mirror(Vector3 eulerDegrees) => new(eulerDegrees.X, -eulerDegrees.Y, -eulerDegrees.Z);
}
