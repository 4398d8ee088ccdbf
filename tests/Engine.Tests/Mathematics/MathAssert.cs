/*
 * Provides tolerant comparisons for the maths tests, where rounding rules out exact equality.
 * Plain numbers and vectors are compared by distance, rotations with the quaternion's sign
 * ignored, and angles by the shortest turn between them.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

/// <summary>Tolerant equality checks that print both values on failure.</summary>
internal static class MathAssert
{
    /// <summary>
    /// The limit itself passes, and a NaN fails because comparing it with the tolerance is false.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation: q and -q are accepted as equal.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f)
    {
        // A negative dot product means the two quaternions lie in opposite halves, so one is
        // flipped before components are compared. The message still prints the value as it was
        // received.
        var aligned = Quaternion.Dot(expected, actual) < 0f ? -actual : actual;
        var error = MathF.Max(
            MathF.Max(MathF.Abs(expected.X - aligned.X), MathF.Abs(expected.Y - aligned.Y)),
            MathF.Max(MathF.Abs(expected.Z - aligned.Z), MathF.Abs(expected.W - aligned.W)));
        Assert.True(error <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>Euler angles compared on the circle, so 359.99999 matches 0.</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual, float tolerance = 1e-2f)
    {
        // Plain subtraction would put 359.99999 and 0 almost 360 apart; the shortest turn is about
        // 0.00001.
        var ok = MathF.Abs(Mathf.DeltaAngle(expected.X, actual.X)) <= tolerance
            && MathF.Abs(Mathf.DeltaAngle(expected.Y, actual.Y)) <= tolerance
            && MathF.Abs(Mathf.DeltaAngle(expected.Z, actual.Z)) <= tolerance;
        Assert.True(ok, $"expected {expected}, got {actual}");
    }
}
