namespace Engine.Physics;

/// <summary>A component told when a trigger pair it belongs to separates or one side is disabled.</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
