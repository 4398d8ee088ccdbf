using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public class PointLightSetTests
{
    [Fact]
    public void KeepsTheNearestPointLightsInViewUpToWhatTheShaderTakes()
    {
        var lights = new List<Light>();
        foreach (var distance in new[] { 9f, 2f, 12f, 5f, 1f, 7f, 3f, 11f, 6f, 10f, 4f, 8f })
            lights.Add(CreateLight(LightType.Point, new Vector3(0f, 0f, distance * 5f)));
        lights.Add(CreateLight(LightType.Directional, new Vector3(0f, 0f, 1f)));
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
