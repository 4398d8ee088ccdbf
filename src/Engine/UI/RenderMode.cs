namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over the 3D scene; the root rectangle is the screen divided by the scale factor.</summary>
    ScreenSpaceOverlay,

    /// <summary>A rectangle in the 3D world, sized in canvas units times the object's world scale.</summary>
    WorldSpace,
}
