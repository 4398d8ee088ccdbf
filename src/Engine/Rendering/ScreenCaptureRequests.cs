using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Pictures of the screen asked for by the game, kept by the current runtime: the window host
/// saves each one as a PNG once the frame it was asked in has been drawn; a host without a window
/// drops them with a warning.
/// </summary>
public static class ScreenCaptureRequests
{
    private static Queue<string> Pending => Runtime.Current?.ScreenCaptures ?? throw new InvalidOperationException("No runtime is running.");

    public static int Count => Pending.Count;

    /// <summary>Asks for a PNG of the frame being made, saved at the path.</summary>
    public static void Request(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Pending.Enqueue(path);
    }

    /// <summary>The oldest request not yet served.</summary>
    public static bool TryTake(out string path) => Pending.TryDequeue(out path!);
}
