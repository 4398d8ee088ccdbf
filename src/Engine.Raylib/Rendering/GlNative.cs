using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The few OpenGL entry points rlgl does not wrap: the renderer's name, depth-compare texture
/// parameters and a finish for timing. They are core since OpenGL 1.0, so the system GL library
/// exports them directly; without that library each call quietly does nothing.
/// </summary>
internal static unsafe class GlNative
{
    private const int Renderer = 0x1F01;
    private const int Texture2D = 0x0DE1;
    private const int TextureCompareMode = 0x884C;
    private const int TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int None = 0;
    private const int LessOrEqual = 0x0203;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int Nearest = 0x2600;

    private static readonly delegate* unmanaged<int, byte*> GetString;
    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri;
    private static readonly delegate* unmanaged<void> Finish;

    static GlNative()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var library) && !NativeLibrary.TryLoad("opengl32.dll", out library) &&
            !NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out library))
            return;
        GetString = (delegate* unmanaged<int, byte*>)Export(library, "glGetString");
        TexParameteri = (delegate* unmanaged<int, int, int, void>)Export(library, "glTexParameteri");
        Finish = (delegate* unmanaged<void>)Export(library, "glFinish");
    }

    /// <summary>GL_RENDERER of the current context, e.g. "llvmpipe (LLVM 19.1.7, 256 bits)"; null when it cannot be read.</summary>
    public static string? RendererName()
    {
        if (GetString == null)
            return null;
        var text = GetString(Renderer);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    /// <summary>
    /// Turns hardware depth comparison of the bound 2D texture on (sampled as a shadow sampler,
    /// bilinearly filtered) or off (read as plain depth values, nearest).
    /// </summary>
    public static void SetDepthCompare(bool compare)
    {
        if (TexParameteri == null)
            return;
        TexParameteri(Texture2D, TextureCompareMode, compare ? CompareRefToTexture : None);
        TexParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        TexParameteri(Texture2D, MinFilter, compare ? Linear : Nearest);
        TexParameteri(Texture2D, MagFilter, compare ? Linear : Nearest);
    }

    /// <summary>Waits until the GL has drawn everything sent so far, so a timer around a phase measures the phase.</summary>
    public static void WaitForGpu()
    {
        if (Finish != null)
            Finish();
    }

    private static nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
}
