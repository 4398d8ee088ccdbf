using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;

namespace Game.Infrastructure.Services.CameraProviders;

/// <summary>The current scene's main camera.</summary>
public interface ICameraProvider
{
    /// <exception cref="InvalidOperationException">No camera is set, or it was destroyed.</exception>
    Camera Camera { get; }

    bool TryGetCamera([NotNullWhen(true)] out Camera? camera);

    void SetCamera(Camera camera);
}
