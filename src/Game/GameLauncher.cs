using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game;

/// <summary>
/// Stand-in start-up for the desktop backend: registers one lighting test scene under the start
/// scene's name and loads it. It exists to look at the renderer and is replaced by the game's own launcher.
/// </summary>
public static class GameLauncher
{
    public static void Launch(Runtime runtime, GameLaunchOptions options)
    {
        runtime.Scenes.Register("Bootstrap", _ => BuildTestScene(runtime));
        runtime.Scenes.LoadScene(options.StartScene);
    }

    private static void BuildTestScene(Runtime runtime)
    {
        var horizon = new Color(0.74f, 0.82f, 0.9f);
        RenderSettings.Reset();
        RenderSettings.AmbientSkyColor = new Color(0.46f, 0.52f, 0.64f);
        RenderSettings.AmbientEquatorColor = new Color(0.36f, 0.37f, 0.4f);
        RenderSettings.AmbientGroundColor = new Color(0.22f, 0.2f, 0.17f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = horizon;
        RenderSettings.FogStartDistance = 25f;
        RenderSettings.FogEndDistance = 110f;

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 4.5f, -12f);
        cameraObject.Transform.Rotation = Euler(16f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = horizon;
        camera.SkyColor = new Color(0.33f, 0.52f, 0.82f);
        camera.FarClipPlane = 200f;

        var sunObject = new GameObject("Sun");
        sunObject.Transform.Rotation = Euler(45f, 65f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Color = new Color(1f, 0.95f, 0.86f);
        sun.Intensity = 1.05f;
        sun.Shadows = true;

        var ground = Shape("Ground", Primitives.Plane, new Material("Grass", new Color(0.38f, 0.56f, 0.3f)), Vector3.Zero, new Vector3(40f, 1f, 40f));
        ground.GetComponent<MeshRenderer>()!.CastShadows = false;

        Shape("Right Red Box", Primitives.Cube, new Material("Red", new Color(0.85f, 0.2f, 0.18f)), new Vector3(3f, 0.5f, 0f), Vector3.One);
        Shape("Left Blue Box", Primitives.Cube, new Material("Blue", new Color(0.2f, 0.35f, 0.85f)), new Vector3(-3f, 0.5f, 0f), Vector3.One);
        Shape("Forward Pillar", Primitives.Cube, new Material("Sand", new Color(0.9f, 0.78f, 0.45f)), new Vector3(0f, 2f, 5f), new Vector3(1f, 4f, 1f));
        Shape("Sphere", Primitives.Sphere, new Material("White", new Color(0.92f, 0.92f, 0.9f)), new Vector3(0f, 0.75f, -1.5f), new Vector3(1.5f));
        Shape("Capsule", Primitives.Capsule, new Material("Purple", new Color(0.55f, 0.3f, 0.75f)), new Vector3(1.8f, 1f, 2.5f), Vector3.One);
        Shape("Cylinder", Primitives.Cylinder, new Material("Teal", new Color(0.2f, 0.65f, 0.6f)), new Vector3(-1.8f, 0.75f, 2.5f), new Vector3(1f, 0.75f, 1f));

        var glass = new Material("Glass", new Color(0.55f, 0.8f, 1f, 0.45f)) { Transparent = true };
        Shape("Glass Box", Primitives.Cube, glass, new Vector3(1.6f, 0.6f, -4f), new Vector3(1.2f));

        var ember = new Material("Ember", new Color(1f, 0.55f, 0.2f)) { Unlit = true };
        Shape("Ember", Primitives.Sphere, ember, new Vector3(-3.2f, 1.6f, -2.5f), new Vector3(0.3f));
        var lampObject = new GameObject("Ember Light");
        lampObject.Transform.Position = new Vector3(-3.2f, 1.6f, -2.5f);
        var lamp = lampObject.AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = new Color(1f, 0.55f, 0.2f);
        lamp.Intensity = 1.4f;
        lamp.Range = 4f;

        var crateMaterial = new Material("Crates", new Color(0.72f, 0.52f, 0.32f));
        for (var i = 0; i < 9; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            Shape($"Crate {i}", Primitives.Cube, crateMaterial, new Vector3(side * 5f, 1f, 10f + i * 10f), new Vector3(2f));
        }

        var fence = new MeshBuilder();
        for (var i = 0; i < 11; i++)
            fence.AddMesh(Primitives.Cube, new Vector3(-6f + i * 1.2f, 0.6f, 8f), Quaternion.Identity, new Vector3(0.2f, 1.2f, 0.2f), new Color(0.95f, 0.95f, 0.92f));
        fence.AddMesh(Primitives.Cube, new Vector3(0f, 0.9f, 8f), Quaternion.Identity, new Vector3(12.2f, 0.15f, 0.12f), new Color(0.8f, 0.8f, 0.78f));
        Shape("Fence", fence.ToMesh("Fence"), new Material("Fence"), Vector3.Zero, Vector3.One);

        var spinner = Shape("Spinner", Primitives.Cube, new Material("Orange", new Color(0.95f, 0.55f, 0.15f)), new Vector3(-1f, 2.6f, 0.5f), new Vector3(0.8f));
        runtime.Updated += () => spinner.Transform.Rotation = Euler(25f, runtime.Time.Time * 60f, 0f);
    }

    private static GameObject Shape(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var shape = new GameObject(name);
        shape.Transform.Position = position;
        shape.Transform.LocalScale = scale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return shape;
    }

    private static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180f, x * MathF.PI / 180f, z * MathF.PI / 180f);
}
