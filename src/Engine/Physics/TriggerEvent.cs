namespace Engine.Physics;

/// <summary>The three moments of a trigger pair's life.</summary>
internal enum TriggerEvent
{
    Enter,
    Stay,
    Exit,
}
