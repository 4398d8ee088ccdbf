/*
 * Checks the arithmetic in Vectors against hand-worked values, giving the same numbers to the
 * Vector3 overload and, where a Vector2 overload is tested as well, to that one without z. The
 * tests share no state. Exact equality is kept for zero normals and plain products; rounded
 * results get a tolerance. The signed angle cases also depend on ProjectOnPlane and
 * Rotations.AngleAxis, so a change in either can fail them.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class VectorsTests
{
    /// <summary>
    /// From the origin to (6, 8, 0) is 10 long, so a step of 5 lands halfway at (3, 4, 0) and a
    /// step of 20 stops at the target. Equal points must not yield NaN, and a negative step backs
    /// away from the target.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 6f, 8f, 0f, 5f, 3f, 4f, 0f)]
    [InlineData(0f, 0f, 0f, 6f, 8f, 0f, 20f, 6f, 8f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 2f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 4f, -1f, 0f, 0f, -1f)]
    public void MoveTowardsStepsAlongTheLine(float cx, float cy, float cz, float tx, float ty, float tz, float maxDelta, float ex, float ey, float ez)
    {
        MathAssert.Near(new Vector3(ex, ey, ez), Vectors.MoveTowards(new Vector3(cx, cy, cz), new Vector3(tx, ty, tz), maxDelta));
        // Dropping z turns the last row into two equal points with a negative step, which must
        // stay at the origin.
        MathAssert.Near(new Vector2(ex, ey), Vectors.MoveTowards(new Vector2(cx, cy), new Vector2(tx, ty), maxDelta));
    }

    [Theory]
    [InlineData(6f, 8f, 0f, 5f, 3f, 4f, 0f)]
    [InlineData(3f, 4f, 0f, 5f, 3f, 4f, 0f)]
    [InlineData(0f, 0f, 0f, 5f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, -9f, 3f, 0f, 0f, -3f)]
    public void ClampMagnitudeShortensOnlyLongVectors(float x, float y, float z, float maxLength, float ex, float ey, float ez)
    {
        MathAssert.Near(new Vector3(ex, ey, ez), Vectors.ClampMagnitude(new Vector3(x, y, z), maxLength));
        MathAssert.Near(new Vector2(ex, ey), Vectors.ClampMagnitude(new Vector2(x, y), maxLength));
    }

    [Fact]
    public void ProjectAndProjectOnPlaneSplitAVectorByANonUnitNormal()
    {
        // The dot product is 8 and the normal's squared length 4, so the projection is 2 times the
        // normal, (0, 4, 0). Leaving out that division would give (0, 16, 0).
        var vector = new Vector3(3f, 4f, 5f);
        var normal = new Vector3(0f, 2f, 0f);

        MathAssert.Near(new Vector3(0f, 4f, 0f), Vectors.Project(vector, normal));
        MathAssert.Near(new Vector3(3f, 0f, 5f), Vectors.ProjectOnPlane(vector, normal));
    }

    [Fact]
    public void ProjectionsOntoAZeroNormalDoNotDivideByZero()
    {
        // With a zero normal the usual formula is 0 / 0. The projection must be exactly zero and
        // the plane projection must return the vector unchanged.
        var vector = new Vector3(3f, 4f, 5f);
        Assert.Equal(Vector3.Zero, Vectors.Project(vector, Vector3.Zero));
        Assert.Equal(vector, Vectors.ProjectOnPlane(vector, Vector3.Zero));
    }

    /// <summary>
    /// The last row fixes the answer for a zero vector, which has no direction, at 0 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -3f, 180f)]
    [InlineData(0f, 0f, 2f, 5f, 0f, 5f, 45f)]
    [InlineData(1f, 2f, 3f, 2f, 4f, 6f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void AngleIsUnsignedDegrees(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        MathAssert.Near(expected, Vectors.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 1e-2f);

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(30f)]
    [InlineData(-170f)]
    public void SignedAngleMatchesTheTurnAngleAxisMakes(float degrees)
    {
        var axis = Vector3.Normalize(new Vector3(0.2f, 1f, -0.1f));
        // Only a vector perpendicular to the axis sweeps the full turn angle, so the part of
        // Forward along the tilted axis is removed first.
        var from = Vectors.ProjectOnPlane(Vectors.Forward, axis);
        var to = Vector3.Transform(from, Rotations.AngleAxis(degrees, axis));

        MathAssert.Near(degrees, Vectors.SignedAngle(from, to, axis), 1e-2f);
        // Seen from the other end of the axis the same turn runs the opposite way.
        MathAssert.Near(-degrees, Vectors.SignedAngle(from, to, -axis), 1e-2f);
    }

    /// <summary>
    /// Pins the turn direction itself: the comparison with AngleAxis would still pass if both
    /// functions reversed their sign.
    /// </summary>
    [Fact]
    public void SignedAngleIsPositiveTurningRightAboutUp() =>
        MathAssert.Near(90f, Vectors.SignedAngle(Vectors.Forward, Vectors.Right, Vectors.Up));

    /// <summary>
    /// The third row is about 7e-6 long and must become zero rather than a unit vector.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(0f, 0f, -7f, 0f, 0f, -1f)]
    [InlineData(0.000005f, 0.000005f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void NormalizeSafeReturnsZeroForTinyVectors(float x, float y, float z, float ex, float ey, float ez)
    {
        MathAssert.Near(new Vector3(ex, ey, ez), Vectors.NormalizeSafe(new Vector3(x, y, z)), 1e-6f);
        MathAssert.Near(new Vector2(ex, ey), Vectors.NormalizeSafe(new Vector2(x, y)), 1e-6f);
    }

    [Fact]
    public void ApproximatelyAcceptsRoundingNoiseOnly()
    {
        var a = new Vector3(1f, 2f, 3f);
        // An offset of 3e-6 passes and 2e-5 fails, so the default tolerance must stay between
        // them.
        Assert.True(Vectors.Approximately(a, a + new Vector3(3e-6f, 0f, 0f)));
        Assert.False(Vectors.Approximately(a, a + new Vector3(2e-5f, 0f, 0f)));
        Assert.True(Vectors.Approximately(a, a + new Vector3(0f, 0.05f, 0f), 0.1f));
    }

    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 4f)]
    public void LerpClampsT(float t, float expectedX) =>
        MathAssert.Near(new Vector3(expectedX, 0f, 0f), Vectors.Lerp(Vector3.Zero, new Vector3(4f, 0f, 0f), t));

    [Fact]
    public void ScaleMultipliesEachComponent() =>
        Assert.Equal(new Vector3(2f, -6f, 0f), Vectors.Scale(new Vector3(1f, 2f, 3f), new Vector3(2f, -3f, 0f)));
}
