using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Something drawn into the 3D scene after it and before the overlay passes, such as debug lines.
/// The window sets up the main camera's view and projection and a depth test against the drawn
/// scene; the pass emits rlgl primitives in engine world coordinates. Passes draw in the order
/// they were added.
/// </summary>
public interface IWorldPass
{
    void Draw(Runtime runtime, Camera camera);
}
