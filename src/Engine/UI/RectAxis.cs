/*
 * Selects the dimension a resize sets: Horizontal means width, Vertical height.
 */
namespace Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
