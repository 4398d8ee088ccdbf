using Engine.Core;

namespace Engine.Raylib;

/// <summary>Something the window draws over the 3D scene each frame, such as the interface. Passes draw in the order they were added.</summary>
public interface IOverlayPass
{
    void Draw(Runtime runtime);
}
