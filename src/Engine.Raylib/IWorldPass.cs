using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// Something drawn into the 3D scene before the overlay passes, such as effects or debug lines. It
/// runs once per camera, right after that camera's renderers, with the camera's view and
/// projection and a depth test against what it drew; the pass emits rlgl primitives in engine world
/// coordinates for what that camera shows (its culling mask). Passes draw in the order they were added.
/// </summary>
public interface IWorldPass
{
    void Draw(Runtime runtime, Camera camera);
}
