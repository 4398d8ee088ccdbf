/*
 * Checks both Frustum.Intersects overloads against the same view, from the origin along +Z with a
 * depth range of 0.1 to 100.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests;

public class FrustumTests
{
    /// <summary>
    /// Centres outside still count when the box reaches in: at depth 10 the view is about 10.3 wide
    /// to each side, and the box at x = -12 extends to -9.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(50f, 0f, 10f, 0.5f, false)]
    [InlineData(0f, -40f, 10f, 0.5f, false)]
    [InlineData(0f, 0f, 150f, 0.5f, false)]
    [InlineData(0f, 0f, 0f, 0.5f, true)]
    [InlineData(-12f, 0f, 10f, 2.5f, true)]
    [InlineData(0f, 0f, 99f, 2f, true)]
    public void BoxesAreKeptWhenTheyReachIntoTheView(float x, float y, float z, float halfSize, bool visible)
    {
        var frustum = new Frustum();
        frustum.Update(GlSpace.View(Matrix4x4.Identity) * GlSpace.Perspective(60f, 16f / 9f, 0.1f, 100f));

        Assert.Equal(visible, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(halfSize * 2f))));
        Assert.Equal(visible, frustum.Intersects(new Vector3(x, y, z), halfSize));
    }
}
