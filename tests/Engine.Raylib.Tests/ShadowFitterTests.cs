/*
 * Checks the light matrix that ShadowFitter.Fit builds for a camera and a sun direction. One test
 * samples the visible slice of the view frustum and requires each point, and a caster far up the
 * light, to land inside the map. The other moves the camera and requires a fixed world point to
 * shift by whole texels, since a fractional shift would make shadow edges shimmer.
 */
using System.Numerics;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

public class ShadowFitterTests
{
    private const float FieldOfView = 60f;
    private const float Aspect = 16f / 9f;
    private const float Near = 0.3f;
    private const float Distance = 40f;
    private const int Resolution = 2048;
    private const float Reach = 60f;
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.6f, -0.7f, 0.3f));

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 0f, 1f)]
    [InlineData(12f, 30f, -8f, 0.3f, -0.8f, 0.5f)]
    [InlineData(-40f, 2f, 25f, -1f, 0f, 0f)]
    public void EverythingTheCameraSeesWithinTheShadowDistanceIsInsideTheMap(float x, float y, float z, float fx, float fy, float fz)
    {
        var position = new Vector3(x, y, z);
        var forward = Vector3.Normalize(new Vector3(fx, fy, fz));
        var fit = ShadowFitter.Fit(position, forward, FieldOfView, Aspect, Near, Distance, Sun, Resolution, Reach);

        foreach (var point in FrustumSlicePoints(position, forward))
        {
            var clip = Vector4.Transform(new Vector4(point, 1f), fit.LightViewProjection);
            // Clip coordinates are compared without dividing by w, which suits a directional
            // light's orthographic projection.
            Assert.InRange(clip.X, -1f, 1f);
            Assert.InRange(clip.Y, -1f, 1f);
            Assert.InRange(clip.Z, -1f, 1f);
            // Steps 57 units against the light's direction, just inside Reach, because something
            // there can still shade the point. Only depth matters, as the step runs along the
            // light.
            var caster = point - Sun * (Reach * 0.95f);
            Assert.InRange(Vector4.Transform(new Vector4(caster, 1f), fit.LightViewProjection).Z, -1f, 1f);
        }
    }

    [Theory]
    [InlineData(0.37f, 0f, 0.81f)]
    [InlineData(-5.123f, 0.4f, 2.2f)]
    [InlineData(0.013f, 0f, 0f)]
    public void MovingTheCameraKeepsTheTexelGridFixedInTheWorld(float dx, float dy, float dz)
    {
        var forward = Vector3.Normalize(new Vector3(0.2f, -0.5f, 1f));
        var start = new Vector3(3f, 8f, -2f);
        var before = ShadowFitter.Fit(start, forward, FieldOfView, Aspect, Near, Distance, Sun, Resolution, Reach);
        var after = ShadowFitter.Fit(start + new Vector3(dx, dy, dz), forward, FieldOfView, Aspect, Near, Distance, Sun, Resolution, Reach);
        var landmark = new Vector3(7f, 0f, 12f);

        var a = Texel(before, landmark);
        var b = Texel(after, landmark);

        // Whole-texel shifts are allowed; only the leftover fraction has to round to zero at two
        // decimals.
        Assert.Equal(0f, Fraction(a.X - b.X), 2);
        Assert.Equal(0f, Fraction(a.Y - b.Y), 2);
        Assert.Equal(before.TexelWorldSize, after.TexelWorldSize, 5);
    }

    private static Vector2 Texel(ShadowFit fit, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), fit.LightViewProjection);
        return new Vector2(clip.X * 0.5f + 0.5f, clip.Y * 0.5f + 0.5f) * Resolution;
    }

    /// <summary>
    /// Distance to the nearest whole number, so 2.99 and 3.01 both give about 0.01.
    /// </summary>
    private static float Fraction(float value)
    {
        var fraction = value - MathF.Round(value);
        return MathF.Abs(fraction);
    }

    /// <summary>
    /// Yields 27 points: the centre, edges and corners of the view at three depths. At depth 40 the
    /// half height is about 23.1 and the half width about 41.1.
    /// </summary>
    private static IEnumerable<Vector3> FrustumSlicePoints(Vector3 position, Vector3 forward)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        // A forward vector parallel to the Y axis gives a zero cross product, which normalizes to
        // NaN.
        if (float.IsNaN(right.X))
            right = Vector3.UnitX;
        var up = Vector3.Cross(forward, right);
        // Dividing by 360 rather than 180 halves the angle while converting degrees to radians.
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        foreach (var depth in new[] { Near, Distance * 0.5f, Distance })
        {
            foreach (var sx in new[] { -1f, 0f, 1f })
            {
                foreach (var sy in new[] { -1f, 0f, 1f })
                    yield return position + forward * depth + right * (sx * depth * tanHalf * Aspect) + up * (sy * depth * tanHalf);
            }
        }
    }
}
