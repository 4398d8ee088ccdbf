namespace Engine.Core;

/// <summary>The per-frame callbacks the runtime walks its live components for.</summary>
internal enum ComponentPhase
{
    FixedUpdate,
    Update,
    LateUpdate,
}
