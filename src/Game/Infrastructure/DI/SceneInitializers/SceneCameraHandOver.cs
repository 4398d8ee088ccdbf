using Engine.Diagnostics;
using Engine.Rendering;
using Game.Infrastructure.Services.CameraProviders;

namespace Game.Infrastructure.DI.SceneInitializers;

/// <summary>Gives the scene's main camera to the camera provider; a scene without one is logged as a content error.</summary>
internal static class SceneCameraHandOver
{
    public static void SetMainCamera(ICameraProvider cameraProvider, string initializerName)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Error($"{initializerName} found no main camera (a live camera tagged \"{Camera.MainCameraTag}\") in the scene.");
            return;
        }

        cameraProvider.SetCamera(camera);
    }
}
