/*
 * Forwards reads and writes of the surface's size, DPI and full-screen flag to the current
 * runtime's ScreenState.
 */
using Engine.Core;

namespace Engine.Input;

/// <summary>The current runtime's drawing surface, for game code.</summary>
public static class Screen
{
    /// <summary>
    /// Looked up on each access, so a change of runtime shows at once; without one, setters throw
    /// too.
    /// </summary>
    private static ScreenState State => Runtime.Current?.Screen ?? throw new InvalidOperationException("No runtime is running.");

    public static int Width
    {
        get => State.Width;
        set => State.Width = value;
    }

    public static int Height
    {
        get => State.Height;
        set => State.Height = value;
    }

    public static float Dpi
    {
        get => State.Dpi;
        set => State.Dpi = value;
    }

    public static bool FullScreen
    {
        get => State.FullScreen;
        set => State.FullScreen = value;
    }
}
