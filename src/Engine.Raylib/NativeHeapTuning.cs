using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps the C heap's freed memory in the process. A software rasterizer allocates and frees
/// tens of megabytes of bins and vertex buffers every frame; by default glibc hands that memory
/// back to the system at each free, and the next frame faults every page of it in again, which
/// cost the render thread nearly half its time. Elsewhere (another C library, another system)
/// this does nothing.
/// </summary>
internal static partial class NativeHeapTuning
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int KeptBytes = 64 << 20;
    private const int HeapAllocationLimitBytes = 32 << 20;

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            Mallopt(TrimThreshold, KeptBytes);
            Mallopt(MmapThreshold, HeapAllocationLimitBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own counsel.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
