namespace Engine.Physics;

/// <summary>A component told when another collider starts overlapping a trigger pair it belongs to.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
