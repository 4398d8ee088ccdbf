/*
 * Checks how PointLightSet picks lights for the lit shader in two stages. Collect filters the
 * scene's lights by type, view and distance for a whole pass, and Select then returns a bit mask
 * of the collected lights that reach one batch's box. Select works on what Collect stored, so
 * Collect has to run first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Geometry;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public class PointLightSetTests
{
    [Fact]
    public void KeepsTheNearestPointLightsInViewUpToWhatTheShaderTakes()
    {
        var lights = new List<Light>();
        // Twelve lights at depths 5 to 60 in shuffled order, so neither list order nor the count
        // alone gives the expected eight.
        foreach (var distance in new[] { 9f, 2f, 12f, 5f, 1f, 7f, 3f, 11f, 6f, 10f, 4f, 8f })
            lights.Add(CreateLight(LightType.Point, new Vector3(0f, 0f, distance * 5f)));
        lights.Add(CreateLight(LightType.Directional, new Vector3(0f, 0f, 1f)));
        // At distance 20 this light would make the nearest eight if the frustum did not reject it
        // for being behind the viewer.
        lights.Add(CreateLight(LightType.Point, new Vector3(0f, 0f, -20f)));
        var frustum = new Frustum();
        frustum.Update(GlSpace.View(Matrix4x4.Identity) * GlSpace.Perspective(60f, 16f / 9f, 0.1f, 200f));
        var set = new PointLightSet();

        set.Collect(lights, Vector3.Zero, frustum);

        Assert.Equal(LitShader.MaxPointLights, set.Count);
        var depths = new List<float>();
        foreach (var position in set.Positions)
            depths.Add(position.Z);
        Assert.Equal(new[] { 5f, 10f, 15f, 20f, 25f, 30f, 35f, 40f }, depths);
    }

    /// <summary>
    /// Lights reach 3 units. In the third row the box is 1 unit from the light at (4, 0, 10) but
    /// about 4.5 from the other two, so only bit 1 is set.
    /// </summary>
    [Theory]
    [InlineData(-10f, 10f, 0f, 20f, 0b111u)]
    [InlineData(-1f, 1f, -2f, 5f, 0b001u)]
    [InlineData(2f, 3f, 9f, 11f, 0b010u)]
    [InlineData(-1f, 1f, 16f, 20f, 0b100u)]
    [InlineData(-1f, 1f, 40f, 60f, 0u)]
    public void ABatchGetsOnlyTheLightsWhoseReachTouchesItsBoxInThePassOrder(float minX, float maxX, float minZ, float maxZ, uint expectedMask)
    {
        var lights = new List<Light>
        {
            CreateLight(LightType.Point, new Vector3(0f, 0f, 5f)),
            CreateLight(LightType.Point, new Vector3(4f, 0f, 10f)),
            CreateLight(LightType.Point, new Vector3(0f, 0f, 15f)),
        };
        var frustum = new Frustum();
        frustum.Update(GlSpace.View(Matrix4x4.Identity) * GlSpace.Perspective(60f, 16f / 9f, 0.1f, 200f));
        var set = new PointLightSet();
        set.Collect(lights, Vector3.Zero, frustum);

        var mask = set.Select(Bounds.FromMinMax(new Vector3(minX, -1f, minZ), new Vector3(maxX, 1f, maxZ)));

        Assert.Equal(expectedMask, mask);
        var expected = new List<Vector4>();
        for (var i = 0; i < set.Count; i++)
        {
            // Bit i stands for the light at index i of Positions, so the selected positions must
            // come out in that same order.
            if ((expectedMask & (1u << i)) != 0)
                expected.Add(set.Positions[i]);
        }

        Assert.Equal(expected, set.SelectedPositions.ToArray());
        Assert.Equal(expected.Count, set.SelectedColors.Length);
    }

    private static Light CreateLight(LightType type, Vector3 position)
    {
        var gameObject = new GameObject("Light");
        gameObject.Transform.Position = position;
        var light = gameObject.AddComponent<Light>();
        light.Type = type;
        light.Range = 3f;
        light.Intensity = 1f;
        return light;
    }
}
