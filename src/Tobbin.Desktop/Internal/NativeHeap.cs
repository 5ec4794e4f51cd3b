using System;
using System.Runtime.InteropServices;

namespace Tobbin.Desktop.Internal;

/// <summary>How the C library's allocator treats the large blocks that software OpenGL keeps its pictures in.</summary>
internal static partial class NativeHeap
{
    private const int cMmapThresholdOption = -3; // M_MMAP_THRESHOLD
    private const int cMmapThresholdBytes = 256 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    /// <summary>
    /// Each time a large block is given back, glibc raises the size from which it maps blocks on their own, up to
    /// 32 MB; textures and render targets then come out of its heaps, and when they are freed the memory stays with
    /// the process, scattered between smaller blocks. A fixed threshold keeps every large block mapped on its own
    /// and returned whole when freed. Elsewhere, or without glibc, nothing changes.
    /// </summary>
    public static void KeepLargeBlocksMapped()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetOption(cMmapThresholdOption, cMmapThresholdBytes);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // another C library: its own allocator, its own rules
        }
    }
}
