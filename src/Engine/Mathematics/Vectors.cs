using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Standard directions and vector helpers with the same behaviour as the familiar Unity
/// <c>Vector3</c>/<c>Vector2</c> functions. Left-handed: +X right, +Y up, +Z forward.
/// </summary>
public static class Vectors
{
    /// <summary>Lengths at or below this count as zero when normalising; also the <see cref="Approximately(Vector3, Vector3, float)"/> default.</summary>
    public const float Epsilon = 1e-5f;

    private const float EpsilonNormalSqrt = 1e-15f;

    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Back = new(0f, 0f, -1f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Down = new(0f, -1f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);
    public static readonly Vector3 Left = new(-1f, 0f, 0f);

    /// <summary>Steps current towards target by at most maxDistanceDelta, landing exactly on it when close enough.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var difference = target - current;
        var distanceSquared = difference.LengthSquared();
        if (distanceSquared == 0f || (maxDistanceDelta >= 0f && distanceSquared <= maxDistanceDelta * maxDistanceDelta))
            return target;
        return current + difference / MathF.Sqrt(distanceSquared) * maxDistanceDelta;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var difference = target - current;
        var distanceSquared = difference.LengthSquared();
        if (distanceSquared == 0f || (maxDistanceDelta >= 0f && distanceSquared <= maxDistanceDelta * maxDistanceDelta))
            return target;
        return current + difference / MathF.Sqrt(distanceSquared) * maxDistanceDelta;
    }

    /// <summary>
    /// Critically damped spring towards target, as <see cref="Mathf.SmoothDamp(float, float, ref float, float, float)"/>,
    /// with maxSpeed limiting the length of the approach rather than each axis.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, deltaTime);

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0f)
            return current;

        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        var originalTarget = target;
        var change = ClampMagnitude(current - target, maxSpeed * smoothTime);
        target = current - change;

        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;

        // Never overshoot the real target.
        if (Vector3.Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = Vector3.Zero;
        }

        return output;
    }

    /// <summary>The vector shortened to maxLength when longer; otherwise unchanged.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        var lengthSquared = vector.LengthSquared();
        if (lengthSquared > maxLength * maxLength)
            return vector / MathF.Sqrt(lengthSquared) * maxLength;
        return vector;
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        var lengthSquared = vector.LengthSquared();
        if (lengthSquared > maxLength * maxLength)
            return vector / MathF.Sqrt(lengthSquared) * maxLength;
        return vector;
    }

    /// <summary>The vector with its component along planeNormal removed; unchanged for a zero normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        var normalSquared = planeNormal.LengthSquared();
        if (normalSquared < Mathf.Epsilon)
            return vector;
        return vector - planeNormal * (Vector3.Dot(vector, planeNormal) / normalSquared);
    }

    /// <summary>The component of the vector along onNormal (which need not be unit length); zero for a zero normal.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var normalSquared = onNormal.LengthSquared();
        if (normalSquared < Mathf.Epsilon)
            return Vector3.Zero;
        return onNormal * (Vector3.Dot(vector, onNormal) / normalSquared);
    }

    /// <summary>The unsigned angle between two vectors in degrees, 0..180; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < EpsilonNormalSqrt)
            return 0f;
        var cosine = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cosine) * Mathf.Rad2Deg;
    }

    /// <summary>
    /// The angle from one vector to another in degrees, -180..180, positive for the turn a positive
    /// <see cref="Rotations.AngleAxis"/> about axis makes (forward to right about up is +90).
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Mathf.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    /// <summary>The unit vector in the same direction, or zero when the length is at most <see cref="Epsilon"/>.</summary>
    public static Vector3 NormalizeSafe(Vector3 vector)
    {
        var length = vector.Length();
        return length > Epsilon ? vector / length : Vector3.Zero;
    }

    public static Vector2 NormalizeSafe(Vector2 vector)
    {
        var length = vector.Length();
        return length > Epsilon ? vector / length : Vector2.Zero;
    }

    /// <summary>True when the two points are closer than tolerance.</summary>
    public static bool Approximately(Vector3 a, Vector3 b, float tolerance = Epsilon) =>
        Vector3.DistanceSquared(a, b) < tolerance * tolerance;

    /// <summary>Linear interpolation with t clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
}
