namespace Game.Infrastructure.DI;

/// <summary>A service the scope ticks once every frame while it lives.</summary>
public interface ITickable
{
    void Tick();
}
