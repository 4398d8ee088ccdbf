namespace Game.Infrastructure.DI;

/// <summary>A service the scope initializes once when it starts.</summary>
public interface IInitializable
{
    void Initialize();
}
