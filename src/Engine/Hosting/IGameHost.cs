using Engine.Core;

namespace Engine.Hosting;

/// <summary>Runs the frame loop of a runtime until its limits are reached, it is asked to stop, or (in a window) the window closes.</summary>
public interface IGameHost : IDisposable
{
    void Run(Runtime runtime);

    /// <summary>Ends the loop after the current frame; safe to call from another thread.</summary>
    void RequestStop();
}
