using Engine.Core;

namespace Game.Infrastructure.Services.AudioServices;

/// <summary>Calls the sound service back after every frame's updates, so a track that has stopped starts again.</summary>
public sealed class GameSoundServiceHost : Component
{
    private GameSoundService? _service;

    public void Bind(GameSoundService service) => _service = service;

    protected override void LateUpdate() => _service?.OnFrameEnded();
}
