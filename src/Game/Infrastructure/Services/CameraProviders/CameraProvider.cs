/*
 * Keeps one camera reference and checks at each read that it is still alive. Both ways of reading
 * share that check: TryGetCamera returns false where the Camera property throws.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;

namespace Game.Infrastructure.Services.CameraProviders;

/// <summary>Holds the camera the scene initializer set; a destroyed one counts as not set.</summary>
public sealed class CameraProvider : ICameraProvider
{
    private Camera? _camera;

    public Camera Camera => TryGetCamera(out var camera)
        ? camera
        : throw new InvalidOperationException("CameraProvider has no camera. Call SetCamera before reading it.");

    public bool TryGetCamera([NotNullWhen(true)] out Camera? camera)
    {
        camera = _camera is { IsDestroyed: false } ? _camera : null;
        return camera != null;
    }

    public void SetCamera(Camera camera)
    {
        // Null is refused, so a camera can be replaced but not cleared.
        ArgumentNullException.ThrowIfNull(camera);
        _camera = camera;
    }
}
