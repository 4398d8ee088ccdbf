namespace Engine.Physics;

/// <summary>A component told every physics step while a trigger pair it belongs to keeps overlapping.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}
