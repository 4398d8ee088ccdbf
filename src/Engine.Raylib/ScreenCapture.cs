using Engine.Diagnostics;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Saves what has been drawn into the back buffer so far as a PNG; call before the frame is presented.</summary>
internal static class ScreenCapture
{
    public static void SavePng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);
        var image = RaylibApi.LoadImageFromScreen();
        try
        {
            if (RaylibApi.ExportImage(image, path))
                Log.Info($"Screenshot saved to {path} ({image.Width}x{image.Height}).");
            else
                Log.Error($"The screenshot could not be written to {path}.");
        }
        finally
        {
            RaylibApi.UnloadImage(image);
        }
    }
}
