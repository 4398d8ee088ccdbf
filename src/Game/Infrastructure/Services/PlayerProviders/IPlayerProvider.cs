using Engine.Core;

namespace Game.Infrastructure.Services.PlayerProviders;

/// <summary>The current scene's player transform, for services that outlive or precede the scene objects.</summary>
public interface IPlayerProvider
{
    /// <exception cref="InvalidOperationException">No player is set, or its object was destroyed.</exception>
    Transform PlayerTransform { get; }

    void SetPlayer(Transform playerTransform);
}
