/*
 * Asserts that vectors, rotations and matrices agree within a tolerance, and builds rotations from
 * angles in degrees. Rotations are compared through the size of their dot product, the cosine of
 * half the angle between unit quaternions, so the default tolerance of 1e-4 lets through about 1.6
 * degrees.
 */
using System.Numerics;

namespace Engine.Tests.Core;

/// <summary>Tolerant comparisons of positions, rotations and matrices that print both values on failure.</summary>
internal static class PlacementAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f, string? context = null) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{context} expected {expected}, got {actual}");

    /// <summary>Same rotation: q and -q are the same turn.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(MathF.Abs(Quaternion.Dot(expected, actual)) - 1f) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares cell by cell, so the tolerance bounds each single element and the message names the
    /// first that differs.
    /// </summary>
    public static void Near(Matrix4x4 expected, Matrix4x4 actual, float tolerance = 1e-4f, string? context = null)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) <= tolerance,
                    $"{context} [{row},{column}] expected {expected}, got {actual}");
            }
        }
    }

    /// <summary>
    /// Takes degrees about X, Y and Z, but the library wants yaw (Y) first, hence the swapped
    /// order. Euler(0, 90, 0) turns +Z to +X.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180f, x * MathF.PI / 180f, z * MathF.PI / 180f);
}
