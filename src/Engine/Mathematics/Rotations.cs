using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Quaternion helpers with the same behaviour as the familiar Unity <c>Quaternion</c> functions.
/// Left-handed (+X right, +Y up, +Z forward), degrees, and Euler angles applied Z first, then X,
/// then Y. Quaternion products are Hamilton products: in <c>a * b</c>, b is applied first.
/// </summary>
public static class Rotations
{
    // Dot products above 1 - this count as the same rotation.
    private const float SameRotationEpsilon = 1e-6f;

    // Below this cosine of the pitch the yaw and roll axes line up, and roll is folded into yaw.
    private const double GimbalLockCosine = 1e-5;

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Rotation by z degrees about Z, then x about X, then y about Y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad);
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
        return yaw * pitch * roll;
    }

    /// <summary>
    /// The Euler angles of a rotation, each in [0, 360). The pitch comes back within 90 degrees of
    /// level (0..90 or 270..360). Pointing straight up or down, roll is reported as 0.
    /// </summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var length = rotation.Length();
        if (length == 0f)
            return Vector3.Zero;

        double qx = rotation.X / length, qy = rotation.Y / length, qz = rotation.Z / length, qw = rotation.W / length;

        // Entries of the rotation matrix Ry * Rx * Rz that the angles are read from.
        var m00 = 1 - 2 * (qy * qy + qz * qz);
        var m01 = 2 * (qx * qy - qw * qz);
        var m02 = 2 * (qx * qz + qw * qy);
        var m12 = 2 * (qy * qz - qw * qx);
        var m20 = 2 * (qx * qz - qw * qy);
        var m21 = 2 * (qy * qz + qw * qx);
        var m22 = 1 - 2 * (qx * qx + qy * qy);

        var sinPitch = -m12;
        var cosPitch = Math.Sqrt(m02 * m02 + m22 * m22);
        var pitch = Math.Atan2(sinPitch, cosPitch);

        double yaw, roll;
        if (cosPitch > GimbalLockCosine)
        {
            yaw = Math.Atan2(m02, m22);
            // Read roll from Ry(-yaw) * R, whose first row is (cos roll, -sin roll, 0); this keeps
            // roll consistent with the yaw just chosen even close to straight up or down.
            var cosYaw = Math.Cos(yaw);
            var sinYaw = Math.Sin(yaw);
            roll = Math.Atan2(-(cosYaw * m01 - sinYaw * m21), cosYaw * m00 - sinYaw * m20);
        }
        else
        {
            roll = 0;
            yaw = sinPitch > 0 ? Math.Atan2(m01, m00) : Math.Atan2(-m01, m00);
        }

        return new Vector3(WrapDegrees(pitch), WrapDegrees(yaw), WrapDegrees(roll));
    }

    /// <summary>
    /// Rotation of angle degrees about axis, clockwise as seen from the axis tip looking back at the
    /// origin (so a positive angle about up turns forward towards right). Identity for a zero axis.
    /// </summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var unit = Vectors.NormalizeSafe(axis);
        if (unit == Vector3.Zero)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(unit, angle * Mathf.Deg2Rad);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vectors.Up);

    /// <summary>
    /// Rotation whose forward axis points along forward and whose up axis leans towards up.
    /// Identity for a zero forward; when forward is parallel to up, the shortest turn from +Z.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var lookForward = Vectors.NormalizeSafe(forward);
        if (lookForward == Vector3.Zero)
            return Quaternion.Identity;

        var right = Vector3.Cross(up, lookForward);
        var rightSquared = right.LengthSquared();
        if (rightSquared <= 1e-10f * up.LengthSquared())
            return FromToRotation(Vectors.Forward, lookForward);

        right /= MathF.Sqrt(rightSquared);
        var lookUp = Vector3.Cross(lookForward, right);

        // System.Numerics matrices are row-vector: each row is where that unit axis goes.
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            lookUp.X, lookUp.Y, lookUp.Z, 0f,
            lookForward.X, lookForward.Y, lookForward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// The shortest rotation turning direction from onto direction to; identity if either is zero.
    /// For opposite directions it turns 180 degrees about the axis closest to up.
    /// </summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var start = Vectors.NormalizeSafe(from);
        var end = Vectors.NormalizeSafe(to);
        if (start == Vector3.Zero || end == Vector3.Zero)
            return Quaternion.Identity;

        var dot = Vector3.Dot(start, end);
        if (1f + dot < SameRotationEpsilon)
        {
            var axis = PerpendicularNearest(start, Vectors.Up);
            if (axis.LengthSquared() < SameRotationEpsilon)
                axis = PerpendicularNearest(start, Vectors.Right);
            axis = Vector3.Normalize(axis);
            return new Quaternion(axis, 0f);
        }

        // (from x to, 1 + from . to) is the wanted quaternion scaled by 2 cos(angle / 2), so
        // normalising it gives the rotation without any trigonometry.
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(start, end), 1f + dot));
    }

    /// <summary>Turns from towards to by at most maxDegreesDelta, landing exactly on to when close enough.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        if (angle == 0f)
            return to;
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>Spherical interpolation the short way round, t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Spherical interpolation the short way round; t outside 0..1 extrapolates.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var cosine = Quaternion.Dot(a, b);
        if (cosine < 0f)
        {
            b = -b;
            cosine = -cosine;
        }

        // Nearly the same rotation: the sine weights would divide by almost zero.
        if (cosine > 1f - SameRotationEpsilon)
            return Quaternion.Normalize(a + (b - a) * t);

        var theta = MathF.Acos(cosine);
        var sinTheta = MathF.Sin(theta);
        var weightA = MathF.Sin((1f - t) * theta) / sinTheta;
        var weightB = MathF.Sin(t * theta) / sinTheta;
        return Quaternion.Normalize(a * weightA + b * weightB);
    }

    /// <summary>Normalised linear interpolation the short way round, t clamped to 0..1. Cheaper than Slerp, uneven speed.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>The angle in degrees (0..180) of the turn between two unit rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > 1f - SameRotationEpsilon ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Inverse(Quaternion rotation) => Quaternion.Inverse(rotation);

    /// <summary>Where the rotation sends +Z.</summary>
    public static Vector3 Forward(Quaternion rotation) => Vector3.Transform(Vectors.Forward, rotation);

    /// <summary>Where the rotation sends +X.</summary>
    public static Vector3 Right(Quaternion rotation) => Vector3.Transform(Vectors.Right, rotation);

    /// <summary>Where the rotation sends +Y.</summary>
    public static Vector3 Up(Quaternion rotation) => Vector3.Transform(Vectors.Up, rotation);

    /// <summary>True when two unit quaternions are the same rotation; q and -q count as equal.</summary>
    public static bool Approximately(Quaternion a, Quaternion b) =>
        MathF.Abs(Quaternion.Dot(a, b)) > 1f - SameRotationEpsilon;

    private static Vector3 PerpendicularNearest(Vector3 unitDirection, Vector3 preferred) =>
        preferred - unitDirection * Vector3.Dot(unitDirection, preferred);

    private static float WrapDegrees(double radians)
    {
        var degrees = radians * (180.0 / Math.PI) % 360.0;
        if (degrees < 0)
            degrees += 360.0;
        // A value a hair under 360 can round up to 360 as a float.
        var rounded = (float)degrees;
        return rounded >= 360f ? 0f : rounded;
    }
}
