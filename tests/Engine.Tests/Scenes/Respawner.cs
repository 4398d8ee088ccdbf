using Engine.Core;

namespace Engine.Tests.Scenes;

/// <summary>Puts a fresh copy of itself into the world whenever it is destroyed.</summary>
public sealed class Respawner : Component
{
    protected internal override void OnDestroy() => new GameObject("respawned").AddComponent<Respawner>();
}
