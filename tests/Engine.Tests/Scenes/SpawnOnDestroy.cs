using Engine.Core;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

/// <summary>Leaves a new object behind when destroyed, as a dying enemy drops a pickup.</summary>
public sealed class SpawnOnDestroy : Component
{
    protected internal override void OnDestroy() => new GameObject("dropped").AddComponent<Churner>();
}
