/*
 * Tests the quaternion helpers in Rotations: building from Euler angles, axes and directions,
 * converting back, and interpolating. Angles are in degrees, with forward along +Z, right along +X
 * and up along +Y. One rotation has many Euler descriptions and two quaternions, q and -q, so most
 * checks compare rotations through MathAssert.SameRotation or look at where a vector ends up.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class RotationsTests
{
    /// <summary>
    /// A positive yaw turns forward to the right, and a positive pitch turns it down. For (90, 90,
    /// 0) the pitch leaves +X alone and the yaw takes it to -Z; with yaw first it would end at +Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 0f, 1f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    // Z, then X, then Y: the wrong order sends these vectors elsewhere.
    [InlineData(90f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    public void EulerRotatesKnownVectors(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez) =>
        MathAssert.Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), Rotations.Euler(x, y, z)));

    [Fact]
    public void EulerAppliesRollThenPitchThenYaw()
    {
        // All three components differ and none is zero, so swapping any two turns would move the
        // result.
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        var rolled = Vector3.Transform(v, Rotations.AngleAxis(25f, Vectors.Forward));
        var pitched = Vector3.Transform(rolled, Rotations.AngleAxis(-40f, Vectors.Right));
        var yawed = Vector3.Transform(pitched, Rotations.AngleAxis(130f, Vectors.Up));

        MathAssert.Near(yawed, Vector3.Transform(v, Rotations.Euler(new Vector3(-40f, 130f, 25f))));
    }

    /// <summary>
    /// Pitch comes back within 90 degrees of level, so 120 is described as 180 - 120 = 60 with yaw
    /// and roll turned by 180. Negative angles return as their positive equivalents: -30 becomes
    /// 330.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 50f, 30f, 40f, 50f)]
    [InlineData(-30f, 400f, 10f, 330f, 40f, 10f)]
    [InlineData(10f, -170f, -20f, 10f, 190f, 340f)]
    [InlineData(120f, 0f, 0f, 60f, 180f, 180f)]
    [InlineData(89f, 10f, 20f, 89f, 10f, 20f)]
    [InlineData(-89.5f, 200f, 300f, 270.5f, 200f, 300f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 359.99f, 0f, 0f, 359.99f)]
    public void ToEulerReturnsAnglesIn0To360(float x, float y, float z, float ex, float ey, float ez)
    {
        var angles = Rotations.ToEuler(Rotations.Euler(x, y, z));

        MathAssert.SameAngles(new Vector3(ex, ey, ez), angles);
        // SameAngles accepts 360 in place of 0, so the range needs a check of its own.
        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 359.9999f));
    }

    /// <summary>
    /// Looking straight up or down, yaw and roll turn about the same line and only their
    /// combination can be recovered. Roll is returned as 0 and yaw takes the rest: (90, 30, 40) has
    /// the same rotation as (90, -10, 0).
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 0f, 45f)]
    [InlineData(89.9999f, 120f, -60f)]
    [InlineData(90f, 0f, 0f)]
    public void ToEulerStraightUpOrDownFoldsRollIntoYaw(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);
        var angles = Rotations.ToEuler(rotation);

        MathAssert.SameRotation(rotation, Rotations.Euler(angles), 1e-3f);
        MathAssert.Near(0f, angles.Z, 1e-2f);
        // Only pitch is compared with the input, because yaw has absorbed the roll and may differ.
        MathAssert.SameAngles(new Vector3(x, 0f, 0f), new Vector3(angles.X, 0f, 0f));
    }

    [Fact]
    public void ToEulerRoundTripsArbitraryRotations()
    {
        for (var i = 0; i < 500; i++)
        {
            // The steps reach far past 360 and past vertical pitch. Those angles come back under
            // other names, so the rotations are compared instead.
            var rotation = Rotations.Euler(i * 37.3f, i * 71.9f, i * 13.7f);
            MathAssert.SameRotation(rotation, Rotations.Euler(Rotations.ToEuler(rotation)), 1e-4f);
        }
    }

    /// <summary>
    /// An axis of length 5 turns by the same 90 degrees as a unit axis. A zero axis has no
    /// direction to turn about and gives the identity.
    /// </summary>
    [Fact]
    public void AngleAxisNormalisesTheAxisAndIgnoresAZeroOne()
    {
        MathAssert.Near(Vectors.Right, Vector3.Transform(Vectors.Forward, Rotations.AngleAxis(90f, new Vector3(0f, 5f, 0f))));
        Assert.Equal(Quaternion.Identity, Rotations.AngleAxis(45f, Vector3.Zero));
    }

    /// <summary>
    /// The length of the direction does not matter, so (3, 0, 3) is a yaw of 45. Looking up is a
    /// negative pitch, hence 315 for (0, 1, 1). Straight up and down run parallel to the default up
    /// and still need a definite result, and a zero direction gives no rotation.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f, 0f)]
    [InlineData(-1f, 0f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 180f, 0f)]
    [InlineData(3f, 0f, 3f, 0f, 45f, 0f)]
    [InlineData(0f, 1f, 1f, 315f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 270f, 0f, 0f)]
    [InlineData(0f, -1f, 0f, 90f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void LookRotationMatchesKnownEulerAngles(float fx, float fy, float fz, float ex, float ey, float ez) =>
        MathAssert.SameRotation(Rotations.Euler(ex, ey, ez), Rotations.LookRotation(new Vector3(fx, fy, fz)));

    /// <summary>
    /// The top has to tip from +Y over to +X, which is a roll of -90, or 270.
    /// </summary>
    [Fact]
    public void LookRotationRollsToACustomUp() =>
        MathAssert.SameRotation(Rotations.Euler(0f, 0f, 270f), Rotations.LookRotation(Vectors.Forward, Vectors.Right));

    /// <summary>
    /// The requested up need not be perpendicular to forward or have unit length. Forward is met
    /// exactly and up only as closely as that allows.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.4f, 0.8f, 0.1f, 1f, 0.2f)]
    [InlineData(-2f, 0.5f, -1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 1f, 0f)]
    public void LookRotationPointsForwardWithUpLeaningTowardsUp(float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var forward = new Vector3(fx, fy, fz);
        var up = new Vector3(ux, uy, uz);
        var rotation = Rotations.LookRotation(forward, up);

        MathAssert.Near(Vector3.Normalize(forward), Rotations.Forward(rotation));
        MathAssert.Near(0f, Vector3.Dot(Rotations.Right(rotation), up));
        // An upside-down result would pass the two checks before this one; the positive sign rules
        // it out.
        Assert.True(Vector3.Dot(Rotations.Up(rotation), up) > 0f);
    }

    /// <summary>
    /// The cases include vectors of different lengths, exact opposites, both vertical and level,
    /// and two vectors that already point the same way.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 2f, 0f, 0f)]
    [InlineData(1f, 2f, 3f, -3f, 0.5f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, -4f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(0.2f, 0.3f, 0.4f, 0.4f, 0.6f, 0.8f)]
    public void FromToRotationTurnsFromOntoToByTheAngleBetween(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);
        var rotation = Rotations.FromToRotation(from, to);

        MathAssert.Near(Vector3.Normalize(to), Vector3.Normalize(Vector3.Transform(from, rotation)));
        // A rotation with an extra twist about the target would also reach it. Requiring the angle
        // between the vectors leaves only the shortest turn.
        MathAssert.Near(Vectors.Angle(from, to), Rotations.Angle(Quaternion.Identity, rotation), 1e-2f);
    }

    /// <summary>
    /// Any axis perpendicular to forward could reverse it; this fixes the choice to a level half
    /// turn instead of a flip over the top.
    /// </summary>
    [Fact]
    public void FromToRotationTurnsAboutUpWhenReversingALevelDirection() =>
        MathAssert.SameRotation(Rotations.Euler(0f, 180f, 0f), Rotations.FromToRotation(Vectors.Forward, Vectors.Back));

    [Fact]
    public void FromToRotationOfAZeroVectorIsIdentity() =>
        Assert.Equal(Quaternion.Identity, Rotations.FromToRotation(Vector3.Zero, Vectors.Up));

    /// <summary>
    /// A step of 120 stops at the target, 90. A negative step turns away from it.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(120f, 90f)]
    [InlineData(-30f, -30f)]
    public void RotateTowardsTurnsByAtMostTheStep(float step, float expectedYaw) =>
        MathAssert.SameRotation(
            Rotations.Euler(0f, expectedYaw, 0f),
            Rotations.RotateTowards(Quaternion.Identity, Rotations.Euler(0f, 90f, 0f), step));

    /// <summary>
    /// A quarter of the way must be 22.5 degrees. Straight interpolation followed by normalising
    /// would give about 21.6 and fail.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 45f)]
    [InlineData(0.25f, 22.5f)]
    [InlineData(2f, 90f)]
    [InlineData(-1f, 0f)]
    public void SlerpMovesAtConstantAngularSpeedWithClampedT(float t, float expectedYaw) =>
        MathAssert.SameRotation(Rotations.Euler(0f, expectedYaw, 0f), Rotations.Slerp(Quaternion.Identity, Rotations.Euler(0f, 90f, 0f), t));

    /// <summary>
    /// For such a small angle the usual slerp formula divides by a sine close to zero. The tight
    /// tolerance also rejects simply returning one of the ends, which would be off by about 0.0004.
    /// </summary>
    [Fact]
    public void SlerpStillInterpolatesBetweenNearlyEqualRotations() =>
        MathAssert.SameRotation(Rotations.Euler(0f, 0.05f, 0f), Rotations.Slerp(Quaternion.Identity, Rotations.Euler(0f, 0.1f, 0f), 0.5f), 1e-6f);

    [Fact]
    public void SlerpUnclampedExtrapolates() =>
        MathAssert.SameRotation(Rotations.Euler(0f, 180f, 0f), Rotations.SlerpUnclamped(Quaternion.Identity, Rotations.Euler(0f, 90f, 0f), 2f));

    /// <summary>
    /// From 10 to 350 the short way passes through 0, so the midpoint is 0 and not 180.
    /// </summary>
    [Fact]
    public void InterpolationTakesTheShortWayRound()
    {
        var a = Rotations.Euler(0f, 10f, 0f);
        var b = Rotations.Euler(0f, 350f, 0f);

        MathAssert.SameRotation(Quaternion.Identity, Rotations.Slerp(a, b, 0.5f));
        MathAssert.SameRotation(Quaternion.Identity, Rotations.Lerp(a, b, 0.5f));
        // The negated quaternion is the same yaw of 90, but has a negative dot product with the
        // identity. Without a sign flip the path would take the long way round.
        MathAssert.SameRotation(Rotations.Euler(0f, 45f, 0f), Rotations.Slerp(Quaternion.Identity, -Rotations.Euler(0f, 90f, 0f), 0.5f));
    }

    [Fact]
    public void LerpClampsTAndStaysUnitLength()
    {
        var b = Rotations.Euler(0f, 90f, 0f);
        MathAssert.SameRotation(b, Rotations.Lerp(Quaternion.Identity, b, 3f));
        // Averaging the components alone would leave a length of about 0.924, so this fails if
        // normalising is dropped.
        MathAssert.Near(1f, Rotations.Lerp(Quaternion.Identity, b, 0.5f).Length(), 1e-6f);
        MathAssert.SameRotation(Rotations.Euler(0f, 45f, 0f), Rotations.Lerp(Quaternion.Identity, b, 0.5f));
    }

    /// <summary>
    /// A difference of 0.05 has to be reported as 0, since 0.05 itself would exceed the tolerance
    /// of 0.01.
    /// </summary>
    [Theory]
    [InlineData(30f, 100f, 70f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(350f, 20f, 30f)]
    [InlineData(0f, 0.05f, 0f)]
    public void AngleBetweenYaws(float a, float b, float expected) =>
        MathAssert.Near(expected, Rotations.Angle(Rotations.Euler(0f, a, 0f), Rotations.Euler(0f, b, 0f)), 1e-2f);

    [Fact]
    public void AngleTreatsNegatedQuaternionAsTheSameRotation()
    {
        var q = Rotations.Euler(20f, 40f, 60f);
        Assert.Equal(0f, Rotations.Angle(q, -q));
    }

    [Fact]
    public void InverseUndoesTheRotation()
    {
        var q = Rotations.Euler(20f, 40f, 60f);
        MathAssert.SameRotation(Quaternion.Identity, q * Rotations.Inverse(q));
        // A yaw of 90 takes forward to right, so its inverse must bring right back to forward.
        MathAssert.Near(Vectors.Forward, Vector3.Transform(Vectors.Right, Rotations.Inverse(Rotations.Euler(0f, 90f, 0f))));
    }

    [Fact]
    public void AxisHelpersGiveTheRotatedAxes()
    {
        var q = Rotations.Euler(0f, 90f, 0f);
        MathAssert.Near(Vectors.Right, Rotations.Forward(q));
        MathAssert.Near(Vectors.Back, Rotations.Right(q));
        MathAssert.Near(Vectors.Up, Rotations.Up(q));
    }

    [Fact]
    public void ApproximatelyAcceptsTheNegatedQuaternionButNotADifferentRotation()
    {
        var q = Rotations.Euler(20f, 40f, 60f);
        Assert.True(Rotations.Approximately(q, -q));
        // A thousandth of a degree counts as the same rotation, while the full degree below does
        // not.
        Assert.True(Rotations.Approximately(q, Rotations.Euler(20f, 40f, 60.001f)));
        Assert.False(Rotations.Approximately(q, Rotations.Euler(20f, 41f, 60f)));
    }
}
