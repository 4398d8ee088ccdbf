namespace Engine.Input;

/// <summary>Something that pushes events into the input queue at the start of every frame (a replay file, for instance).</summary>
public interface IInputEventSource
{
    void Feed(InputState input);
}
