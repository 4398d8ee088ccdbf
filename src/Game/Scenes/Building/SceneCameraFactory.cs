using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scenes.Building;

/// <summary>Creates a scene's main camera, with the listener every camera brings (the sound service keeps its own the only one enabled).</summary>
public static class SceneCameraFactory
{
    public static Camera CreateMain(Transform parent, SceneLook look, Vector3 position, Vector3 lookAt)
    {
        var cameraObject = new GameObject("Main Camera", parent) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = position;
        cameraObject.Transform.Rotation = Rotations.LookRotation(lookAt - position);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 250f;
        look.ApplySky(camera);
        cameraObject.AddComponent<AudioListener>();
        return camera;
    }
}
